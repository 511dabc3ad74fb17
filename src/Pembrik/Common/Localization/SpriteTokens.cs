using System.Text.RegularExpressions;

namespace Pembrik.Common.Localization;

/// <summary>Turns bracketed sprite names of a description into the inline sprite tags that labels draw.</summary>
public static partial class SpriteTokens
{
    [GeneratedRegex(@"\[(.*?)\]")]
    private static partial Regex Token();

    /// <summary>"[sword]" becomes <c>&lt;sprite name="sword"&gt;</c>; text outside brackets is left as it is.</summary>
    public static string Expand(string text) =>
        Token().Replace(text, static match => "<sprite name=\"" + match.Groups[1].Value + "\">");
}
