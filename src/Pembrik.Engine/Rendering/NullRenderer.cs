/*
 * Lets code written against the renderer run with no output: drawing, frame and clip calls do
 * nothing and keep no state, so their order does not matter here. Text measuring still gives
 * usable numbers, because it is handed to the wrapped measurer.
 */
using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>Draws nothing; measures text as monospace. For headless runs.</summary>
public sealed class NullRenderer(ITextMeasurer? measurer = null) : IRenderer
{
    /// <summary>
    /// With the default measurer, 10 characters at size 20 are 10 * 20 * 0.5 = 100 units wide.
    /// </summary>
    private readonly ITextMeasurer _measurer = measurer ?? new MonospaceTextMeasurer();

    public void BeginFrame(Color clear) { }
    public void EndFrame() { }
    public void DrawRect(Rect rect, Color color) { }
    public void DrawRoundedRect(Rect rect, float radius, Color color) { }
    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color) { }
    public void DrawCircle(Vector2 center, float radius, Color color) { }
    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) { }
    public void DrawTriangles(ReadOnlySpan<Vector2> points, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void DrawTexture(ITexture texture, Rect source, Rect destination, Color tint) { }
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color) { }
    public void PushClip(Rect rect) { }
    public void PopClip() { }
    /// <summary>
    /// The path is never opened; callers must cope with null, as the interface allows.
    /// </summary>
    public ITexture? LoadTexture(string path) => null;
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => _measurer.MeasureWidth(text, fontSize);
    public float LineHeight(float fontSize) => _measurer.LineHeight(fontSize);
}
