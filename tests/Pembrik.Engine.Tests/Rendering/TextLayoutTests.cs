using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class TextLayoutTests
{
    // Monospace at size 10: every character is 5 units wide, lines are 12 apart.
    private static readonly MonospaceTextMeasurer Measurer = new();

    private static TextLayout Lay(string text, float width, bool wrap = true, HorizontalAlign align = HorizontalAlign.Left, VerticalAlign vertical = VerticalAlign.Top, float height = 0)
    {
        var layout = new TextLayout(Measurer);
        layout.Layout(text, new RichTextParser().Parse(text), new TextSettings(10, new Vector2(width, height), wrap, align, vertical));
        return layout;
    }

    private static string Lines(string text, TextLayout layout) => string.Join("|",
        layout.Pieces.GroupBy(p => p.Line).Select(g => string.Concat(g.Select(p => p.Kind == RichRunKind.Sprite ? "[s]" : text.Substring(p.Start, p.Length)))));

    [Theory]
    [InlineData("hello world", 100, "hello world")]
    [InlineData("hello world", 50, "hello|world")]
    [InlineData("hello   world again", 50, "hello|world|again")]
    [InlineData("abcdefghij", 25, "abcde|fghij")]
    [InlineData("a\n\nb", 100, "a|b")]
    [InlineData("x <sprite name=\"coin\"> y", 20, "x [s]|y")]
    [InlineData("a<color=#EF476F>bc</color>d efg", 25, "abcd|efg")]
    public void WrapsAtSpacesAndSplitsLongWords(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(text, Lay(text, width)));
    }

    [Fact]
    public void WithoutWrappingOneLineHoldsEverythingAndGivesThePreferredSize()
    {
        var layout = Lay("hello world\nhi", 20, wrap: false);
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(new Vector2(55, 24), layout.Size);
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 0, 0)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 40, 44)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 80, 88)]
    public void AlignsLinesInTheBox(HorizontalAlign h, VerticalAlign v, float x, float y)
    {
        var layout = Lay("ab", 90, align: h, vertical: v, height: 100);
        Assert.Equal(new Vector2(x, y), layout.Pieces.Single().Position);
    }

    [Fact]
    public void CharactersAreNumberedAcrossPiecesForTypewriterReveals()
    {
        const string text = "ab <color=#EF476F>cd</color><sprite=x>e";
        var layout = Lay(text, 1000);
        Assert.Equal(7, layout.CharacterCount);
        Assert.Equal([0, 3, 5, 6], layout.Pieces.Select(p => p.FirstChar));
    }

    [Fact]
    public void SameColouredWordsOnALineMergeIntoOnePiece()
    {
        var layout = Lay("one two three", 1000);
        Assert.Single(layout.Pieces);
    }
}
