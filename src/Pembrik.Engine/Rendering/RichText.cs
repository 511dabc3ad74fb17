namespace Pembrik.Engine.Rendering;

public enum RichRunKind : byte
{
    Text,
    Sprite,
    LineBreak,
}

/// <summary>
/// A piece of parsed rich text. Text runs point into the source string (Start, Length) so parsing
/// copies no characters; Color is null where the label's own colour applies.
/// </summary>
public readonly record struct RichRun(RichRunKind Kind, int Start, int Length, Color? Color, string? SpriteName)
{
    public static RichRun Text(int start, int length, Color? color) => new(RichRunKind.Text, start, length, color, null);
    public static RichRun Sprite(string name, Color? color) => new(RichRunKind.Sprite, 0, 0, color, name);
    public static RichRun LineBreak() => new(RichRunKind.LineBreak, 0, 0, null, null);
}

/// <summary>
/// Reads the markup labels understand: &lt;color=#RRGGBB&gt;…&lt;/color&gt; (also palette names, nested),
/// &lt;sprite name="coin"&gt;, &lt;br&gt; and "\n". Anything that is not a well-formed known tag stays as
/// literal text, so a stray "&lt;" in a name never swallows the rest of the line.
/// </summary>
public sealed class RichTextParser(Palette? palette = null)
{
    private readonly Stack<Color> _colors = new();

    public List<RichRun> Parse(string source) => Parse(source, []);

    /// <summary>Parses into the given list (cleared first) so a label can reuse its buffer.</summary>
    public List<RichRun> Parse(string source, List<RichRun> runs)
    {
        runs.Clear();
        _colors.Clear();
        var textStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '\n')
            {
                Flush(runs, textStart, i);
                runs.Add(RichRun.LineBreak());
                textStart = ++i;
                continue;
            }

            if (c == '<' && TryTag(source, i, runs, textStart, out var end))
            {
                textStart = i = end;
                continue;
            }

            i++;
        }

        Flush(runs, textStart, source.Length);
        return runs;
    }

    private Color? Current => _colors.Count > 0 ? _colors.Peek() : null;

    private void Flush(List<RichRun> runs, int start, int end)
    {
        if (end > start)
        {
            runs.Add(RichRun.Text(start, end - start, Current));
        }
    }

    private bool TryTag(string source, int open, List<RichRun> runs, int textStart, out int end)
    {
        end = 0;
        var close = source.IndexOf('>', open + 1);
        if (close < 0)
        {
            return false;
        }

        var tag = source.AsSpan(open + 1, close - open - 1).Trim();
        RichRun? emit = null;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (_colors.Count == 0) return false;
            Flush(runs, textStart, open);
            _colors.Pop();
        }
        else if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase))
        {
            emit = RichRun.LineBreak();
        }
        else if (TryValue(tag, "color=", out var colorText))
        {
            if (!TryColor(colorText, out var color)) return false;
            Flush(runs, textStart, open);
            _colors.Push(color);
        }
        else if (TryValue(tag, "sprite name=", out var name) || TryValue(tag, "sprite=", out name))
        {
            if (name.Length == 0) return false;
            emit = RichRun.Sprite(name.ToString(), Current);
        }
        else
        {
            return false;
        }

        if (emit is { } run)
        {
            Flush(runs, textStart, open);
            runs.Add(run);
        }

        end = close + 1;
        return true;
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        value = tag[prefix.Length..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }

        return true;
    }

    private bool TryColor(ReadOnlySpan<char> text, out Color color) =>
        Color.TryParseHex(text, out color) || (palette is not null && palette.TryResolve(text.ToString(), out color));
}
