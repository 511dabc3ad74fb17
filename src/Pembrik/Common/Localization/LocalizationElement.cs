using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Common.Localization;

/// <summary>One row of the localization table: a code and its text in each language.</summary>
public sealed class LocalizationElement
{
    private const int LanguageCount = 12;

    private readonly string[] _texts = Enumerable.Repeat(string.Empty, LanguageCount).ToArray();

    public LocalizationElement(string code)
    {
        this.code = code;
    }

    public string code { get; }

    /// <summary>The text in that language; empty for <see cref="Language.None"/> or an unknown value.</summary>
    public string Localize(Language language) => IsTextLanguage(language) ? _texts[(int)language] : string.Empty;

    public void SetText(Language language, string value)
    {
        if (IsTextLanguage(language))
        {
            _texts[(int)language] = value;
        }
    }

    private static bool IsTextLanguage(Language language) => language >= 0 && (int)language < LanguageCount;
}
