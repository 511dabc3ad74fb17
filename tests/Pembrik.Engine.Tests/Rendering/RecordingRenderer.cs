/*
 * Turns each frame, drawing and clipping call into one line of text, in call order, so that a test
 * can compare what was drawn with plain strings. Measuring goes to the monospace measurer and
 * loading a texture gives null; neither adds a line.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

/// <summary>A renderer that writes each call down, with monospace text measuring.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    private readonly MonospaceTextMeasurer _measurer = new();

    public List<string> Calls { get; } = [];

    public void BeginFrame(Color clear) => Calls.Add($"begin {clear}");
    public void BeginFrame(Color clear, Rect area) => Calls.Add($"begin {clear} in {area.X},{area.Y},{area.Width},{area.Height}");
    public void EndFrame() => Calls.Add("end");
    /// <summary>
    /// The colour stays last, after a space, because the figure painting tests cut it out from the
    /// last space onwards.
    /// </summary>
    public void DrawRect(Rect rect, Color color) => Calls.Add($"rect {rect.X},{rect.Y},{rect.Width},{rect.Height} {color}");
    public void DrawRoundedRect(Rect rect, float radius, Color color) => Calls.Add($"rounded {rect.X},{rect.Y},{rect.Width},{rect.Height} r{radius} {color}");
    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color) => Calls.Add($"outline {rect.X},{rect.Y},{rect.Width},{rect.Height} r{radius} t{thickness} {color}");
    public void DrawCircle(Vector2 center, float radius, Color color) => Calls.Add($"circle {center.X},{center.Y} r{radius} {color}");
    /// <summary>
    /// Thickness is left out here, unlike in the rectangle outline, so rings that differ only in
    /// thickness give the same line.
    /// </summary>
    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) => Calls.Add($"ring {center.X},{center.Y} r{radius} {color}");
    /// <summary>
    /// The span can't be kept after the call, so only its point count is written: two triangles
    /// give "triangles 6" and the colour.
    /// </summary>
    public void DrawTriangles(ReadOnlySpan<Vector2> points, Color color) => Calls.Add($"triangles {points.Length} {color}");
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls.Add($"line {from.X},{from.Y} {to.X},{to.Y} {color}");
    /// <summary>
    /// Only the destination is written; the source area and the tint don't show in the list.
    /// </summary>
    public void DrawTexture(ITexture texture, Rect source, Rect destination, Color tint) => Calls.Add($"texture {destination.X},{destination.Y},{destination.Width},{destination.Height}");
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color) => Calls.Add($"text '{text}' {position.X},{position.Y} {color}");
    public void PushClip(Rect rect) => Calls.Add($"clip {rect.X},{rect.Y},{rect.Width},{rect.Height}");
    public void PopClip() => Calls.Add("unclip");
    public ITexture? LoadTexture(string path) => null;
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => _measurer.MeasureWidth(text, fontSize);
    public float LineHeight(float fontSize) => _measurer.LineHeight(fontSize);
}
