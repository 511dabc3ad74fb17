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
/// Breaks rich runs into lines: wraps at spaces and between Japanese or Chinese characters, splits a word
/// longer than the box, drops the spaces at a wrap, and aligns each line. Closing punctuation, small kana
/// and the long-vowel mark never open a line and an opening bracket never ends one: such a character is
/// kept with its neighbour, which moves to the next line with it. Korean, like English, wraps between
/// words only. An inline sprite that touches a character or another sprite keeps a small gap on that side, in
/// every language, so an icon never sits glued to the digit or the kana beside it; punctuation that closes
/// after it or a bracket that opens before it stays close, as beside a letter. Buffers are reused, so
/// relaying out a label allocates nothing.
/// </summary>
public sealed class TextLayout(ITextMeasurer measurer)
{
    private readonly List<PlacedText> _pieces = [];
    // The pending word's pieces, each with the gap kept before it (beside an inline sprite) unless it opens a line.
    private readonly List<(PlacedText Piece, float Lead)> _word = [];
    private readonly List<float> _lineWidths = [];
    private string _source = "";
    private TextSettings _settings;
    private float _x;
    private int _line;
    private int _chars;

    // The last character placed or pending (a sprite counts as LineBreaking.Sprite), or NoChar after a
    // space or a line break, where the pending word has already been placed.
    private const char NoChar = '\0';
    private char _previous;

    /// <summary>The gap between an inline sprite and a character or sprite it touches, as a share of the font size.</summary>
    public const float SpriteGap = 0.15f;

    public IReadOnlyList<PlacedText> Pieces => _pieces;

    /// <summary>Width of the widest line and height of all lines: a label's preferred size.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => _lineWidths.Count;

    /// <summary>Characters in the laid-out text (an inline sprite counts as one).</summary>
    public int CharacterCount => _chars;

    public void Layout(string text, IReadOnlyList<RichRun> runs, in TextSettings layoutSettings)
    {
        _source = text;
        _settings = layoutSettings;
        _pieces.Clear();
        _word.Clear();
        _lineWidths.Clear();
        _lineWidths.Add(0);
        _x = 0;
        _line = 0;
        _chars = 0;
        _previous = NoChar;
        foreach (var run in runs)
        {
            switch (run.Kind)
            {
                case RichRunKind.LineBreak:
                    PlaceWord();
                    NewLine();
                    _previous = NoChar;
                    break;
                case RichRunKind.Sprite:
                    // An opening bracket hugs the icon it opens on, as it would a letter.
                    var touches = _previous != NoChar && !LineBreaking.NeverEndsLine(_previous);
                    if (LineBreaking.CanBreakBetween(_previous, LineBreaking.Sprite)) PlaceWord();
                    _word.Add((new PlacedText(RichRunKind.Sprite, default, _settings.FontSize, 0, 0, run.Color, run.SpriteName, _chars++, 0),
                        touches ? Gap : 0f));
                    _previous = LineBreaking.Sprite;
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

    private float Gap => SpriteGap * _settings.FontSize;

    private float MaxWidth => _settings.Wrap && _settings.BoxSize.X > 0 ? _settings.BoxSize.X : float.PositiveInfinity;

    private void AddText(RichRun run)
    {
        var end = run.Start + run.Length;
        var i = run.Start;
        while (i < end)
        {
            var isSpace = _source[i] == ' ';
            var j = i;
            while (j < end && (_source[j] == ' ') == isSpace) j++;
            if (isSpace)
            {
                PlaceWord();
                // Spaces that would start a wrapped line are dropped.
                if (_x > 0)
                {
                    var width = Measure(i, j - i);
                    Append(new PlacedText(RichRunKind.Text, new Vector2(_x, 0), width, i, j - i, run.Color, null, _chars, _line));
                    _x += width;
                }

                _chars += j - i;
                _previous = NoChar;
            }
            else
            {
                AddWordCharacters(i, j, run.Color);
            }

            i = j;
        }
    }

    /// <summary>Adds a run of non-space characters to the pending word, placing the word at each break allowed inside it.</summary>
    private void AddWordCharacters(int start, int end, Color? color)
    {
        var from = start;
        // Closing punctuation hugs the icon before it, as it would a letter: "your ★." not "your ★ .".
        var lead = _previous == LineBreaking.Sprite && !LineBreaking.NeverStartsLine(_source[start]) ? Gap : 0f;
        for (var k = start; k < end; k++)
        {
            var c = _source[k];
            if (LineBreaking.CanBreakBetween(_previous, c))
            {
                AddFragment(from, k, color, ref lead);
                PlaceWord();
                from = k;
            }

            _previous = c;
        }

        AddFragment(from, end, color, ref lead);
    }

    private void AddFragment(int start, int end, Color? color, ref float lead)
    {
        if (end <= start) return;
        _word.Add((new PlacedText(RichRunKind.Text, default, Measure(start, end - start), start, end - start, color, null, _chars, 0), lead));
        lead = 0f;
        _chars += end - start;
    }

    /// <summary>Puts the pending word on this line, or the next, splitting it when no line can hold it.</summary>
    private void PlaceWord()
    {
        if (_word.Count == 0) return;
        var width = 0f;
        foreach (var w in _word) width += w.Lead + w.Piece.Width;
        if (_x > 0 && _x + width > MaxWidth)
        {
            NewLine();
        }

        foreach (var (fragment, lead) in _word)
        {
            // A gap at the start of a line would only indent it.
            if (_x > 0) _x += lead;
            if (_x + fragment.Width <= MaxWidth || fragment.Kind == RichRunKind.Sprite || fragment.Length <= 1)
            {
                if (_x > 0 && _x + fragment.Width > MaxWidth) NewLine();
                Append(fragment with { Position = new Vector2(_x, 0), Line = _line });
                _x += fragment.Width;
            }
            else
            {
                SplitLongFragment(fragment);
            }
        }

        _word.Clear();
    }

    private void SplitLongFragment(PlacedText fragment)
    {
        var start = fragment.Start;
        var end = fragment.Start + fragment.Length;
        var first = fragment.FirstChar;
        while (start < end)
        {
            var take = 1;
            while (start + take < end && _x + Measure(start, take + 1) <= MaxWidth) take++;
            if (_x > 0 && _x + Measure(start, take) > MaxWidth)
            {
                NewLine();
                continue;
            }

            // Even inside a word too long for a line, punctuation keeps to its neighbour where it can.
            while (take > 1 && start + take < end
                && (LineBreaking.NeverStartsLine(_source[start + take]) || LineBreaking.NeverEndsLine(_source[start + take - 1]))) take--;
            var width = Measure(start, take);
            Append(fragment with { Position = new Vector2(_x, 0), Width = width, Start = start, Length = take, FirstChar = first, Line = _line });
            _x += width;
            first += take;
            start += take;
            if (start < end) NewLine();
        }
    }

    private void Append(PlacedText piece)
    {
        // Contiguous slices of one colour on one line become one draw.
        if (_pieces.Count > 0 && piece.Kind == RichRunKind.Text && _pieces[^1] is { Kind: RichRunKind.Text } last
            && last.Line == piece.Line && last.Color == piece.Color && last.Start + last.Length == piece.Start)
        {
            _pieces[^1] = last with { Length = last.Length + piece.Length, Width = piece.Position.X + piece.Width - last.Position.X };
        }
        else
        {
            _pieces.Add(piece);
        }

        _lineWidths[_line] = piece.Position.X + piece.Width;
    }

    private void TrimTrailingSpace()
    {
        if (_pieces.Count == 0 || _pieces[^1] is not { Kind: RichRunKind.Text } last || last.Line != _line) return;
        var length = last.Length;
        while (length > 0 && _source[last.Start + length - 1] == ' ') length--;
        if (length == 0)
        {
            _pieces.RemoveAt(_pieces.Count - 1);
            _lineWidths[_line] = _pieces.Count > 0 && _pieces[^1].Line == _line ? _pieces[^1].Position.X + _pieces[^1].Width : 0;
        }
        else if (length != last.Length)
        {
            var width = Measure(last.Start, length);
            _pieces[^1] = last with { Length = length, Width = width };
            _lineWidths[_line] = last.Position.X + width;
        }
    }

    private void NewLine()
    {
        TrimTrailingSpace();
        _line++;
        _lineWidths.Add(0);
        _x = 0;
    }

    private void Align()
    {
        var lineHeight = measurer.LineHeight(_settings.FontSize);
        var widest = 0f;
        foreach (var w in _lineWidths) widest = MathF.Max(widest, w);
        Size = new Vector2(widest, lineHeight * _lineWidths.Count);
        var top = _settings.Vertical switch
        {
            VerticalAlign.Middle => (_settings.BoxSize.Y - Size.Y) / 2f,
            VerticalAlign.Bottom => _settings.BoxSize.Y - Size.Y,
            _ => 0f,
        };
        var boxWidth = _settings.BoxSize.X > 0 ? _settings.BoxSize.X : widest;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            var slack = boxWidth - _lineWidths[piece.Line];
            var left = _settings.Horizontal switch
            {
                HorizontalAlign.Center => slack / 2f,
                HorizontalAlign.Right => slack,
                _ => 0f,
            };
            _pieces[i] = piece with { Position = new Vector2(piece.Position.X + left, top + piece.Line * lineHeight) };
        }
    }

    private float Measure(int start, int length) => measurer.MeasureWidth(_source.AsSpan(start, length), _settings.FontSize);
}
