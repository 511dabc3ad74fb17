using System.Numerics;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;
using Raylib_cs;
using Color = Pembrik.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// Draws in design units onto the frame target. The target is the design size times a quality
/// factor that follows the window, so shapes and text are rasterised at the pixels they are shown at.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int CornerSegments = 8;
    private readonly RaylibFontSet _fonts;
    private int _framesDrawn;
    private readonly FrameTarget _target;
    private readonly Stack<Rect> _clips = new();
    private readonly List<RaylibTexture> _loaded = [];

    // Shapes keep Raylib's own white texture: drawing them from the mipmapped font atlas greys thin
    // triangles, which sample small mip levels. Consecutive shapes and consecutive text still batch.
    public RaylibRenderer(RaylibFontSet fonts, FrameTarget target)
    {
        this._fonts = fonts;
        this._target = target;
    }

    public void BeginFrame(Color clear)
    {
        // From the second frame on: the first one (the loading screen) is on screen before the big atlas is built.
        if (_framesDrawn > 0)
            _fonts.LoadPending();
        _clips.Clear();
        _target.Begin();
        Rl.ClearBackground(ToRaylib(clear));
    }

    /// <summary>
    /// The frame texture keeps the last frame, so only the area is cleared and drawn: every draw of the frame is
    /// clipped to it. A texture made anew (another window size) is drawn whole.
    /// </summary>
    public void BeginFrame(Color clear, Rect area)
    {
        if (_framesDrawn > 0)
            _fonts.LoadPending();
        _clips.Clear();
        if (!_target.Begin())
        {
            Rl.ClearBackground(ToRaylib(clear));
            return;
        }
        _target.OnlyChanged(area);
        PushClip(area);
        // Under the scissor the clear only reaches the area.
        Rl.ClearBackground(ToRaylib(clear));
    }

    public void EndFrame()
    {
        if (_clips.Count > 0)
        {
            _clips.Clear();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }

        _target.End();
        _framesDrawn++;
    }

    public void DrawRect(Rect rect, Color color) => Rl.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));

    public void DrawRoundedRect(Rect rect, float radius, Color color)
    {
        if (radius <= 0)
        {
            DrawRect(rect, color);
            return;
        }

        Rl.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), CornerSegments, ToRaylib(color));
    }

    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color)
    {
        if (thickness <= 0) return;
        // Raylib strokes outside the rectangle; inset so the rim stays inside the sprite's box.
        var inner = rect.Inset(thickness);
        Rl.DrawRectangleRoundedLinesEx(ToRaylib(inner), Roundness(inner, MathF.Max(0, radius - thickness)), CornerSegments, thickness, ToRaylib(color));
    }

    public void DrawCircle(Vector2 center, float radius, Color color) => Rl.DrawCircleV(center, radius, ToRaylib(color));

    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) =>
        Rl.DrawRing(center, MathF.Max(0, radius - thickness), radius, 0, 360, 48, ToRaylib(color));

    public void DrawTriangles(ReadOnlySpan<Vector2> points, Color color)
    {
        var c = ToRaylib(color);
        for (var i = 0; i + 2 < points.Length; i += 3)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = points[i + 2];
            // Raylib culls clockwise triangles; on a Y-down screen that is a positive cross product.
            var cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
            if (cross > 0) Rl.DrawTriangle(a, d, b, c);
            else Rl.DrawTriangle(a, b, d, c);
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Rl.DrawLineEx(from, to, thickness, ToRaylib(color));

    public void DrawTexture(ITexture texture, Rect source, Rect destination, Color tint)
    {
        if (texture is RaylibTexture t)
        {
            Rl.DrawTexturePro(t.Texture, ToRaylib(source), ToRaylib(destination), Vector2.Zero, 0, ToRaylib(tint));
        }
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color) =>
        _fonts.Draw(text, position, fontSize, ToRaylib(color));

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => _fonts.MeasureWidth(text, fontSize);

    public float LineHeight(float fontSize) => _fonts.LineHeight(fontSize);

    public int Version => _fonts.Version;

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0)
        {
            ApplyClip(_clips.Peek());
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
    }

    public ITexture? LoadTexture(string path)
    {
        byte[] data;
        try
        {
            data = ContentFile.ReadAllBytes(path, ContentFile.ImageLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            DebugLog.Warning($"Cannot read image {path}: {e.Message}");
            return null;
        }

        var image = Rl.LoadImageFromMemory(Path.GetExtension(path).ToLowerInvariant(), data);
        if (image.Width == 0)
        {
            DebugLog.Warning($"Cannot decode image {path}");
            return null;
        }

        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        var result = new RaylibTexture(texture);
        _loaded.Add(result);
        return result;
    }

    public void Dispose()
    {
        foreach (var texture in _loaded) Rl.UnloadTexture(texture.Texture);
        _loaded.Clear();
    }

    private void ApplyClip(Rect clip)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        var pixels = _target.ToPixels(clip);
        Rlgl.Scissor((int)pixels.X, (int)pixels.Y, (int)MathF.Ceiling(pixels.Width), (int)MathF.Ceiling(pixels.Height));
    }

    private static float Roundness(Rect rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0, 1);
    }

    private static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    internal static RColor ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);
}
