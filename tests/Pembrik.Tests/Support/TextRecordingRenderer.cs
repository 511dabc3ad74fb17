/*
 * Lets a test read back the text that drawing code produced, without a window. BeginFrame empties
 * the list and DrawText adds one record per call, in drawing order. Shapes, textures and clips
 * leave no trace, so text that is covered or clipped away is recorded as well. Measuring is passed
 * to a NullRenderer, so layout code still gets its widths and heights.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Tests.Support;

/// <summary>A renderer that draws nothing and keeps the texts of the last frame with where and how they were drawn.</summary>
public sealed class TextRecordingRenderer : IRenderer
{
    private readonly NullRenderer _measure = new();

    public readonly record struct DrawnText(string Text, Vector2 Position, float FontSize, Color Color);

    public List<DrawnText> Texts { get; } = [];

    /// <summary>
    /// The same list is reused, so a test that compares two frames must copy the first one's texts.
    /// </summary>
    public void BeginFrame(Color clear) => Texts.Clear();
    public void EndFrame() { }
    public void DrawRect(Rect rect, Color color) { }
    public void DrawRoundedRect(Rect rect, float radius, Color color) { }
    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color) { }
    public void DrawCircle(Vector2 center, float radius, Color color) { }
    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) { }
    public void DrawTriangles(ReadOnlySpan<Vector2> points, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void DrawTexture(ITexture texture, Rect source, Rect destination, Color tint) { }
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color) =>
        Texts.Add(new DrawnText(text.ToString(), position, fontSize, color));
    public void PushClip(Rect rect) { }
    public void PopClip() { }
    public ITexture? LoadTexture(string path) => null;
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => _measure.MeasureWidth(text, fontSize);
    public float LineHeight(float fontSize) => _measure.LineHeight(fontSize);
}
