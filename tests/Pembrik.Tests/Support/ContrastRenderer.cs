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
        Texts.Clear();
    }

    public void EndFrame() { }
    public void DrawRect(Rect rect, Color color) => _fills.Add((rect, color));
    public void DrawRoundedRect(Rect rect, float radius, Color color) => _fills.Add((rect, color));
    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color) { }
    public void DrawCircle(Vector2 center, float radius, Color color) =>
        _fills.Add((new Rect(center.X - radius * 0.7f, center.Y - radius * 0.7f, radius * 1.4f, radius * 1.4f), color));
    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) { }
    public void DrawTriangles(ReadOnlySpan<Vector2> points, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void DrawTexture(ITexture texture, Rect source, Rect destination, Color tint) { }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color)
    {
        var area = new Rect(position.X, position.Y, MeasureWidth(text, fontSize), LineHeight(fontSize));
        var middle = area.Center;
        var behind = _clear;
        foreach (var (fillArea, fill) in _fills)
        {
            if (fillArea.Contains(middle))
                behind = Contrast.Over(fill, behind);
        }
        Texts.Add(new DrawnText(text.ToString(), area, fontSize, color, behind));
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
