using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>How a block of text is fitted into its box.</summary>
public readonly record struct TextSettings(
    float FontSize,
    Vector2 BoxSize,
    bool Wrap = true,
    HorizontalAlign Horizontal = HorizontalAlign.Left,
    VerticalAlign Vertical = VerticalAlign.Top);

/// <summary>
/// One placed piece of laid-out text: a slice of the source in one colour, or an inline sprite.
/// Position is relative to the box's top-left. FirstChar counts characters before it, for typewriter reveals.
/// </summary>
public readonly record struct PlacedText(
    RichRunKind Kind, Vector2 Position, float Width, int Start, int Length, Color? Color, string? SpriteName, int FirstChar, int Line);

/// <summary>
/// Breaks rich runs into lines: wraps at spaces, splits a word longer than the box, drops the spaces
/// at a wrap, and aligns each line. Buffers are reused, so relaying out a label allocates nothing.
/// </summary>
public sealed class TextLayout(ITextMeasurer measurer)
{
    private readonly List<PlacedText> pieces = [];
    private readonly List<PlacedText> word = [];
    private readonly List<float> lineWidths = [];
    private string source = "";
    private TextSettings settings;
    private float x;
    private int line;
    private int chars;

    public IReadOnlyList<PlacedText> Pieces => pieces;

    /// <summary>Width of the widest line and height of all lines: a label's preferred size.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lineWidths.Count;

    /// <summary>Characters in the laid-out text (an inline sprite counts as one).</summary>
    public int CharacterCount => chars;

    public void Layout(string text, IReadOnlyList<RichRun> runs, in TextSettings layoutSettings)
    {
        source = text;
        settings = layoutSettings;
        pieces.Clear();
        word.Clear();
        lineWidths.Clear();
        lineWidths.Add(0);
        x = 0;
        line = 0;
        chars = 0;
        foreach (var run in runs)
        {
            switch (run.Kind)
            {
                case RichRunKind.LineBreak:
                    PlaceWord();
                    NewLine();
                    break;
                case RichRunKind.Sprite:
                    PlaceWord();
                    word.Add(new PlacedText(RichRunKind.Sprite, default, settings.FontSize, 0, 0, run.Color, run.SpriteName, chars++, 0));
                    PlaceWord();
                    break;
                default:
                    AddText(run);
                    break;
            }
        }

        PlaceWord();
        TrimTrailingSpace();
        Align();
    }

    private float MaxWidth => settings.Wrap && settings.BoxSize.X > 0 ? settings.BoxSize.X : float.PositiveInfinity;

    private void AddText(RichRun run)
    {
        var end = run.Start + run.Length;
        var i = run.Start;
        while (i < end)
        {
            var isSpace = source[i] == ' ';
            var j = i;
            while (j < end && (source[j] == ' ') == isSpace) j++;
            if (isSpace)
            {
                PlaceWord();
                // Spaces that would start a wrapped line are dropped.
                if (x > 0)
                {
                    var width = Measure(i, j - i);
                    Append(new PlacedText(RichRunKind.Text, new Vector2(x, 0), width, i, j - i, run.Color, null, chars, line));
                    x += width;
                }

                chars += j - i;
            }
            else
            {
                word.Add(new PlacedText(RichRunKind.Text, default, Measure(i, j - i), i, j - i, run.Color, null, chars, 0));
                chars += j - i;
            }

            i = j;
        }
    }

    /// <summary>Puts the pending word on this line, or the next, splitting it when no line can hold it.</summary>
    private void PlaceWord()
    {
        if (word.Count == 0) return;
        var width = 0f;
        foreach (var w in word) width += w.Width;
        if (x > 0 && x + width > MaxWidth)
        {
            NewLine();
        }

        foreach (var fragment in word)
        {
            if (x + fragment.Width <= MaxWidth || fragment.Kind == RichRunKind.Sprite || fragment.Length <= 1)
            {
                if (x > 0 && x + fragment.Width > MaxWidth) NewLine();
                Append(fragment with { Position = new Vector2(x, 0), Line = line });
                x += fragment.Width;
            }
            else
            {
                SplitLongFragment(fragment);
            }
        }

        word.Clear();
    }

    private void SplitLongFragment(PlacedText fragment)
    {
        var start = fragment.Start;
        var end = fragment.Start + fragment.Length;
        var first = fragment.FirstChar;
        while (start < end)
        {
            var take = 1;
            while (start + take < end && x + Measure(start, take + 1) <= MaxWidth) take++;
            if (x > 0 && x + Measure(start, take) > MaxWidth)
            {
                NewLine();
                continue;
            }

            var width = Measure(start, take);
            Append(fragment with { Position = new Vector2(x, 0), Width = width, Start = start, Length = take, FirstChar = first, Line = line });
            x += width;
            first += take;
            start += take;
        }
    }

    private void Append(PlacedText piece)
    {
        // Contiguous slices of one colour on one line become one draw.
        if (pieces.Count > 0 && piece.Kind == RichRunKind.Text && pieces[^1] is { Kind: RichRunKind.Text } last
            && last.Line == piece.Line && last.Color == piece.Color && last.Start + last.Length == piece.Start)
        {
            pieces[^1] = last with { Length = last.Length + piece.Length, Width = piece.Position.X + piece.Width - last.Position.X };
        }
        else
        {
            pieces.Add(piece);
        }

        lineWidths[line] = piece.Position.X + piece.Width;
    }

    private void TrimTrailingSpace()
    {
        if (pieces.Count == 0 || pieces[^1] is not { Kind: RichRunKind.Text } last || last.Line != line) return;
        var length = last.Length;
        while (length > 0 && source[last.Start + length - 1] == ' ') length--;
        if (length == 0)
        {
            pieces.RemoveAt(pieces.Count - 1);
            lineWidths[line] = pieces.Count > 0 && pieces[^1].Line == line ? pieces[^1].Position.X + pieces[^1].Width : 0;
        }
        else if (length != last.Length)
        {
            var width = Measure(last.Start, length);
            pieces[^1] = last with { Length = length, Width = width };
            lineWidths[line] = last.Position.X + width;
        }
    }

    private void NewLine()
    {
        TrimTrailingSpace();
        line++;
        lineWidths.Add(0);
        x = 0;
    }

    private void Align()
    {
        var lineHeight = measurer.LineHeight(settings.FontSize);
        var widest = 0f;
        foreach (var w in lineWidths) widest = MathF.Max(widest, w);
        Size = new Vector2(widest, lineHeight * lineWidths.Count);
        var top = settings.Vertical switch
        {
            VerticalAlign.Middle => (settings.BoxSize.Y - Size.Y) / 2f,
            VerticalAlign.Bottom => settings.BoxSize.Y - Size.Y,
            _ => 0f,
        };
        var boxWidth = settings.BoxSize.X > 0 ? settings.BoxSize.X : widest;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var slack = boxWidth - lineWidths[piece.Line];
            var left = settings.Horizontal switch
            {
                HorizontalAlign.Center => slack / 2f,
                HorizontalAlign.Right => slack,
                _ => 0f,
            };
            pieces[i] = piece with { Position = new Vector2(piece.Position.X + left, top + piece.Line * lineHeight) };
        }
    }

    private float Measure(int start, int length) => measurer.MeasureWidth(source.AsSpan(start, length), settings.FontSize);
}
