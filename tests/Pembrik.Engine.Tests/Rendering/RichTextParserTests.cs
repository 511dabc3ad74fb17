/*
 * Checks how rich text markup is split into runs. Each case parses a source string, writes the
 * runs out in a short notation and compares the whole line, so kind, order, text range and colour
 * are checked together. Malformed or unknown tags must stay as plain text, while a colour left
 * open runs to the end.
 */
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class RichTextParserTests
{
    private static readonly Palette Palette = new(new Dictionary<string, Color> { ["points"] = Color.FromHex("#FFD166") });

    /// <summary>Runs written as: text in quotes with "@colour" when coloured, [sprite], or | for a break.</summary>
    [Theory]
    [InlineData("plain", "'plain'")]
    [InlineData("a <color=#EF476F>red</color> b", "'a ' 'red'@#EF476F ' b'")]
    [InlineData("<color=\"#06D6A0\">ok</color>", "'ok'@#06D6A0")]
    [InlineData("<color=points>10</color>", "'10'@#FFD166")]
    [InlineData("<color=#FFFFFF>a<color=#000000>b</color>c</color>", "'a'@#FFFFFF 'b'@#000000 'c'@#FFFFFF")]
    [InlineData("+3 <sprite name=\"coin\"> now", "'+3 ' [coin] ' now'")]
    [InlineData("<sprite=gem>", "[gem]")]
    [InlineData("one\ntwo<br>three", "'one' | 'two' | 'three'")]
    [InlineData("a < b > c", "'a < b > c'")]
    [InlineData("<color=#12>x</color>", "'<color=#12>x</color>'")]
    [InlineData("x</color>", "'x</color>'")]
    [InlineData("<b>bold</b>", "'<b>bold</b>'")]
    [InlineData("unclosed <color=#EF476F", "'unclosed <color=#EF476F'")]
    [InlineData("<color=#EF476F>left open", "'left open'@#EF476F")]
    public void MarkupBecomesRuns(string source, string expected)
    {
        var runs = new RichTextParser(Palette).Parse(source);
        Assert.Equal(expected, Describe(source, runs));
    }

    /// <summary>
    /// Runs point into the source by start and length, so this needs the very string that was
    /// parsed. In "&lt;color=points&gt;10&lt;/color&gt;" the run starts at 14 with length 2, which
    /// gives '10'@#FFD166.
    /// </summary>
    private static string Describe(string source, List<RichRun> runs) => string.Join(" ", runs.Select(r => r.Kind switch
    {
        RichRunKind.LineBreak => "|",
        RichRunKind.Sprite => $"[{r.SpriteName}]",
        _ => $"'{source.Substring(r.Start, r.Length)}'" + (r.Color is { } c ? "@" + c : ""),
    }));
}
