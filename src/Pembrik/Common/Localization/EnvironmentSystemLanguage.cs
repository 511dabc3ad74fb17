namespace Pembrik.Common.Localization;

/// <summary>
/// Reads the machine's language from the POSIX locale variables (LC_ALL, LC_MESSAGES, LANG), since
/// the game runs with invariant globalization and the culture APIs would only say "invariant".
/// </summary>
public sealed class EnvironmentSystemLanguage : ISystemLanguageSource
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public SystemLanguage Current
    {
        get
        {
            foreach (var name in Variables)
            {
                var value = Environment.GetEnvironmentVariable(name);
                if (!string.IsNullOrEmpty(value))
                {
                    return FromLocale(value);
                }
            }
            return SystemLanguage.Unknown;
        }
    }

    /// <summary>"it_IT.UTF-8" → Italian; "zh_TW" and "zh_Hant" → Chinese Traditional.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var tag = locale.Split('.', '@')[0].Replace('-', '_').ToLowerInvariant();
        var parts = tag.Split('_');
        return parts[0] switch
        {
            "zh" when parts.Length > 1 && parts[1] is "tw" or "hk" or "mo" or "hant" => SystemLanguage.ChineseTraditional,
            "zh" => SystemLanguage.ChineseSimplified,
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            "nl" => SystemLanguage.Dutch,
            "c" or "posix" or "" => SystemLanguage.Unknown,
            _ => SystemLanguage.Other,
        };
    }
}
