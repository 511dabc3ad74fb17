using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Tests.Support;

/// <summary>
/// A renderer that draws nothing and keeps, for the last frame, every text with the colour it was drawn on: the
/// fills drawn before it under its middle, blended in drawing order over the clear colour.
/// </summary>
public sealed class ContrastRenderer : IRenderer
{
    private readonly NullRenderer _measure = new();
    private readonly List<(Rect Area, Color Color)> _fills = [];
    private readonly List<(int Before, Vector2 A, Vector2 B, Vector2 C, Color Color)> _triangles = [];
    private Color _clear;

    public readonly record struct DrawnText(string Text, Rect Area, float FontSize, Color Color, Color Behind)
    {
        /// <summary>The contrast ratio of the text's colour, as drawn over what is behind it, to what is behind it.</summary>
        public double Ratio => Contrast.Ratio(Contrast.Over(Color, Behind), Behind);
    }

    public List<DrawnText> Texts { get; } = [];

    public void BeginFrame(Color clear)
    {
        _clear = clear;
        _fills.Clear();
        _triangles.Clear();
        Texts.Clear();
    }

    public void EndFrame() { }
    public void DrawRect(Rect rect, Color color) => _fills.Add((rect, color));
    public void DrawRoundedRect(Rect rect, float radius, Color color) => _fills.Add((rect, color));
    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color) { }
    public void DrawCircle(Vector2 center, float radius, Color color) =>
        _fills.Add((new Rect(center.X - radius * 0.7f, center.Y - radius * 0.7f, radius * 1.4f, radius * 1.4f), color));
    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) { }
    // Triangles (glyphs, ovals, scenery) count where they cover a text's middle, as a fill of that colour there.
    public void DrawTriangles(ReadOnlySpan<Vector2> points, Color color)
    {
        for (var i = 0; i + 2 < points.Length; i += 3)
            _triangles.Add((_fills.Count, points[i], points[i + 1], points[i + 2], color));
    }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void DrawTexture(ITexture texture, Rect source, Rect destination, Color tint) { }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color)
    {
        var area = new Rect(position.X, position.Y, MeasureWidth(text, fontSize), LineHeight(fontSize));
        var middle = area.Center;
        var behind = _clear;
        var next = 0;
        for (var f = 0; f <= _fills.Count; f++)
        {
            // Triangles drawn before fill f, in drawing order with the fills; one shape's triangles blend once.
            var last = Color.Black.WithAlpha(0f);
            for (; next < _triangles.Count && _triangles[next].Before == f; next++)
            {
                var t = _triangles[next];
                if (Inside(middle, t.A, t.B, t.C) && !(t.Color == last))
                {
                    behind = Contrast.Over(t.Color, behind);
                    last = t.Color;
                }
            }
            if (f < _fills.Count && _fills[f].Area.Contains(middle))
                behind = Contrast.Over(_fills[f].Color, behind);
        }
        Texts.Add(new DrawnText(text.ToString(), area, fontSize, color, behind));
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (p.X - r.X) * (q.Y - r.Y) - (q.X - r.X) * (p.Y - r.Y);
        var (d1, d2, d3) = (Side(p, a, b), Side(p, b, c), Side(p, c, a));
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    public void PushClip(Rect rect) { }
    public void PopClip() { }
    public ITexture? LoadTexture(string path) => null;
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => _measure.MeasureWidth(text, fontSize);
    public float LineHeight(float fontSize) => _measure.LineHeight(fontSize);
}

/// <summary>The contrast ratio of two colours, as the usual accessibility rule measures it.</summary>
public static class Contrast
{
    public static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The colour over an opaque one, by its alpha.</summary>
    public static Color Over(Color top, Color under)
    {
        var a = top.A / 255f;
        byte Mix(byte t, byte u) => (byte)Math.Round(t * a + u * (1 - a));
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), 255);
    }

    private static double Luminance(Color c)
    {
        static double Channel(byte v)
        {
            var s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }
}
