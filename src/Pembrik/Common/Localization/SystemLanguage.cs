namespace Pembrik.Common.Localization;

/// <summary>The machine's user-interface language, as far as the game distinguishes it.</summary>
public enum SystemLanguage
{
    Unknown,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Dutch,
    Other,
}

/// <summary>Where the service learns the machine's language on the first run.</summary>
public interface ISystemLanguageSource
{
    SystemLanguage Current { get; }
}
