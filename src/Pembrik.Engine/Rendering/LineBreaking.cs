namespace Pembrik.Engine.Rendering;

/// <summary>
/// Where a line may break between two neighbouring characters. Japanese and Chinese run without spaces,
/// so a line may break between any two of their characters, except before closing punctuation, small
/// kana, the long-vowel mark and the like, and after an opening bracket; in every script a comma, full
/// stop or closing bracket stays with what comes before it. Korean and Latin words break at spaces only.
/// </summary>
public static class LineBreaking
{
    /// <summary>The character an inline sprite counts as.</summary>
    public const char Sprite = '\uFFFC';

    /// <summary>
    /// Whether a line may end after <paramref name="before"/> and start with <paramref name="after"/>;
    /// '\0' as <paramref name="before"/> means a space or a line start came first, where breaking is already allowed.
    /// </summary>
    public static bool CanBreakBetween(char before, char after)
    {
        if (before == '\0' || NeverStartsLine(after) || NeverEndsLine(before) || char.IsLowSurrogate(after)) return false;
        if (before == Sprite || after == Sprite) return true;
        return BreaksAnywhere(before) || BreaksAnywhere(after);
    }

    /// <summary>Closing punctuation, small kana, iteration and long-vowel marks: never the first character of a line.</summary>
    public static bool NeverStartsLine(char c) => c switch
    {
        ',' or '.' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or '%' => true,
        '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '・' or '･' or '｡' or '､' => true,
        '）' or '」' or '』' or '】' or '〕' or '〉' or '》' or '〗' or '〙' or '〟' or '］' or '｝' or '｣' or '’' or '”' or '»' => true,
        'ー' or 'ｰ' or '〜' or '～' or '…' or '‥' or '々' or '〻' or 'ゝ' or 'ゞ' or 'ヽ' or 'ヾ' or '％' => true,
        'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ゕ' or 'ゖ' => true,
        'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ' => true,
        >= 'ㇰ' and <= 'ㇿ' => true, // small katakana for Ainu
        >= 'ｧ' and <= 'ｯ' => true, // half-width small katakana
        >= '\u3099' and <= '\u309C' => true, // voiced sound marks
        _ => false,
    };

    /// <summary>Opening brackets and quotes: never the last character of a line.</summary>
    public static bool NeverEndsLine(char c) => c is '(' or '[' or '{' or '（' or '「' or '『' or '【' or '〔' or '〈' or '《'
        or '〖' or '〘' or '〝' or '［' or '｛' or '｢' or '‘' or '“' or '«';

    /// <summary>Characters of scripts written without spaces, beside which a line may break.</summary>
    private static bool BreaksAnywhere(char c) => c switch
    {
        >= '\u3000' and <= '\u30FF' => true, // CJK punctuation, hiragana, katakana
        >= '\u31F0' and <= '\u31FF' => true,
        >= '\u3400' and <= '\u4DBF' => true,
        >= '\u4E00' and <= '\u9FFF' => true,
        >= '\uF900' and <= '\uFAFF' => true,
        >= '\uFF00' and <= '\uFFEF' => true, // full- and half-width forms
        _ => false,
    };
}
