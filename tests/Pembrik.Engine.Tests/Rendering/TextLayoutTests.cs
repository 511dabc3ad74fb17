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
    // Japanese breaks between characters, Korean between words, and punctuation keeps to its neighbour.
    [InlineData("スピンして、ダンジョン", 25, "スピンし|て、ダン|ジョン")]
    [InlineData("ヒーローの", 10, "ヒー|ロー|の")]
    [InlineData("がんばって！", 25, "がんばっ|て！")]
    [InlineData("最大回復（切り上げ）", 25, "最大回復|（切り上|げ）")]
    [InlineData("「はい」と言った", 15, "「は|い」と|言った")]
    [InlineData("Pembrikへようこそ！", 40, "Pembrikへ|ようこそ！")]
    [InlineData("獲得した <sprite=star> ポイント", 30, "獲得した|[s] ポイン|ト")]
    [InlineData("영상을 보고 보상을 받으세요", 30, "영상을 보고|보상을|받으세요")]
    [InlineData("체력을 잘 보세요: 0이 되면", 25, "체력을 잘|보세요:|0이 되면")]
    [InlineData("max <sprite=heart>, up", 30, "max|[s], up")]
    [InlineData("회복(올림). 2개", 30, "회복(올|림). 2개")]
    public void BreaksLinesWhereTheirLanguageAllows(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(text, Lay(text, width)));
    }

    public static TheoryData<string> RealLines => new()
    {
        "Pembrikへようこそ！アイテムの盤面をスピンして、ダンジョンのモンスターと戦わせよう。",
        "ゾーンには4つのレベルがあり、最後はボスが守っています。順にクリアすると次のゾーンへ進めます。",
        "ショップでは、手に入れたコインとジェムでヒーローの新しい見た目が買えます。",
        "最大<sprite=heart>の12%回復（切り上げ）。<sprite=potion>2つで24%を4回、3つで36%を9回",
        "2つのウェーブを倒してレベルクリア。がんばって！",
        "「ストアなし」ヒーロー、ちょっと待って……ー",
        "구역마다 레벨이 넷 있고, 마지막은 보스가 지켜요. 차례로 클리어하면 다음 구역으로 갑니다.",
        "최대 <sprite=heart>의 12% 회복(올림). <sprite=potion> 2개는 24%씩 4번, 3개는 36%씩 9번",
        "Heals 12% of max <sprite=heart>, rounded up; 2 <sprite=potion> heal 4 x 24%",
    };

    /// <summary>
    /// At every narrow width no line opens with closing punctuation, a small kana or the long-vowel mark,
    /// none ends with an opening bracket, and a line breaks inside a Korean or English word only when the
    /// word is wider than the box.
    /// </summary>
    [Theory]
    [MemberData(nameof(RealLines))]
    public void NoWidthBreaksALineWhereTheLanguageForbids(string text)
    {
        for (var width = 30f; width <= 200; width += 5)
        {
            var layout = Lay(text, width);
            Assert.Equal("", LineBreakFault(text, layout, width));
        }
    }

    [Fact]
    public void TheRuleCheckCatchesBreaksMadeWhereverALineFillsUp()
    {
        // Breaking wherever a line fills up, as the layout once did: the check above must see each fault.
        Assert.Contains("、", LineBreakFault("スピンして、ダン", ["スピンして", "、ダン"], 25));
        Assert.Contains("ー", LineBreakFault("ヒーロー", ["ヒ", "ーロー"], 15));
        Assert.Contains("。", LineBreakFault("クリア。", ["クリア", "。"], 15));
        Assert.Contains("（", LineBreakFault("回復（切り", ["回復（", "切り"], 15));
        Assert.Contains(",", LineBreakFault("max \uFFFC, up", ["max \uFFFC", ", up"], 30));
        Assert.Contains("보상을", LineBreakFault("영상 보상을", ["영상 보", "상을"], 20));
    }

    private static string LineBreakFault(string text, TextLayout layout, float width) => LineBreakFault(
        text, layout.Pieces.GroupBy(p => p.Line).Select(g => string.Concat(g.Select(p => p.Kind == RichRunKind.Sprite ? "\uFFFC" : text.Substring(p.Start, p.Length)))).ToList(), width);

    /// <summary>What is wrong with breaking the text into these lines, or "" when nothing is.</summary>
    private static string LineBreakFault(string text, IReadOnlyList<string> lines, float width)
    {
        var plain = System.Text.RegularExpressions.Regex.Replace(text, "<sprite[^>]*>", "\uFFFC");
        var at = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            at = plain.IndexOf(lines[i], at, StringComparison.Ordinal) + lines[i].Length;
            if (i == lines.Count - 1) break;
            var (closes, opens) = (lines[i][^1], lines[i + 1][0]);
            if (LineBreaking.NeverStartsLine(opens)) return $"a line opens with {opens}";
            if (LineBreaking.NeverEndsLine(closes)) return $"a line ends with {closes}";
            if (plain[at] == ' ' || LineBreaking.CanBreakBetween(closes, opens)) continue;
            var (from, to) = (at, at);
            while (from > 0 && plain[from - 1] != ' ') from--;
            while (to < plain.Length && plain[to] != ' ') to++;
            if ((to - from) * 5 <= width) return $"the word {plain[from..to]} is split";
        }

        return "";
    }

    /// <summary>
    /// Where each piece starts: an inline sprite (10 wide) keeps a gap of 1.5 from a character or sprite it touches,
    /// on either side, but none beside a space, which is gap enough, nor at the start of a line, nor before
    /// closing punctuation or after an opening bracket, which hug it as they would a letter.
    /// </summary>
    [Theory]
    [InlineData("隣の<sprite=shard>2つ", 100, new[] { 0f, 11.5f, 23f })]
    [InlineData("8 <sprite=star>の", 100, new[] { 0f, 10f, 21.5f })]
    [InlineData("a <sprite=x> b", 100, new[] { 0f, 10f, 20f })]
    [InlineData("<sprite=a><sprite=b>", 100, new[] { 0f, 11.5f })]
    [InlineData("max <sprite=heart>, up", 100, new[] { 0f, 20f, 30f })]
    [InlineData("their <sprite=star>. Now", 100, new[] { 0f, 30f, 40f })]
    [InlineData("<sprite=star>。次", 100, new[] { 0f, 10f })]
    [InlineData("(<sprite=x>)", 100, new[] { 0f, 5f, 15f })]
    [InlineData("x<sprite=x>y", 100, new[] { 0f, 6.5f, 18f })]
    [InlineData("ab<sprite=x>", 15, new[] { 0f, 0f })]
    public void AnInlineSpriteKeepsAGapFromWhatTouchesIt(string text, float width, float[] starts)
    {
        Assert.Equal(starts, Lay(text, width).Pieces.Select(p => p.Position.X));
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
