namespace Pembrik.Common.Localization;

public sealed partial class LocalizationService
{
    /// <summary>The languages a text can have; the values are stored, so they never change.</summary>
    public enum Language
    {
        en_US = 0,
        PL = 1,
        DE = 2,
        FR = 3,
        ES = 4,
        PTBR = 5,
        ZHT = 6,
        KO = 7,
        RU = 8,
        JA = 9,
        IT = 10,
        ZHS = 11,
        None = 12,
    }

    /// <summary>The language's own name, as a language picker shows it.</summary>
    public static string GetLanguageText(Language language) => language switch
    {
        Language.en_US => "ENGLISH",
        Language.PL => "POLSKI",
        Language.DE => "DEUTSCH",
        Language.FR => "FRANÇAIS",
        Language.ES => "ESPAŃOL",
        Language.PTBR => "PORTUGUÊS",
        Language.ZHT => "中國傳統的",
        Language.KO => "한국어",
        Language.RU => "Русский",
        Language.JA => "日本語",
        Language.IT => "ITALIANO",
        Language.ZHS => "中文简体",
        _ => "NONE",
    };
}
