using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// What the engine draws with. Coordinates are design units with Y down; the backend maps them to pixels.
/// Every call between BeginFrame and EndFrame draws in call order.
/// </summary>
public interface IRenderer : ITextMeasurer
{
    void BeginFrame(Color clear);

    /// <summary>
    /// Begins a frame that differs from the last one only inside the area: the draws that follow may leave what lies
    /// outside it as the last frame left it. A renderer that keeps no frame draws the whole of it.
    /// </summary>
    void BeginFrame(Color clear, Rect area) => BeginFrame(clear);
    void EndFrame();

    void DrawRect(Rect rect, Color color);
    void DrawRoundedRect(Rect rect, float radius, Color color);
    void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color);
    void DrawCircle(Vector2 center, float radius, Color color);
    void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color);

    /// <summary>Draws filled triangles, three points each, in any winding.</summary>
    void DrawTriangles(ReadOnlySpan<Vector2> points, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);
    void DrawTexture(ITexture texture, Rect source, Rect destination, Color tint);

    /// <summary>Draws one line of text with its top-left corner at the position.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color);

    /// <summary>Clips later draws to the rectangle, intersected with any clip already pushed.</summary>
    void PushClip(Rect rect);
    void PopClip();

    /// <summary>Loads an image file (bytes), or null when the backend has no pictures.</summary>
    ITexture? LoadTexture(string path);
}
