using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pembrik.Desktop.Raylib;

/// <summary>
/// The texture a frame is drawn into and its letterboxed place in the window. The texture has the
/// design aspect; its resolution follows the window (or stays at a fixed quality, for screenshots
/// and tests), and the mouse is mapped back through the same letterbox.
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    private readonly Vector2 _designSize;
    private readonly float? _fixedQuality;
    private RenderTexture2D _texture;
    private float _quality;

    public FrameTarget(Vector2 designSize, float? fixedQuality = null)
    {
        this._designSize = designSize;
        this._fixedQuality = fixedQuality;
    }

    public Letterbox Letterbox { get; private set; }

    /// <summary>Pixels of the frame texture per design unit.</summary>
    public float Quality => _quality;

    public int PixelWidth => _texture.Texture.Width;
    public int PixelHeight => _texture.Texture.Height;

    /// <returns>False when the texture was made anew (first frame, or another size), so it holds no earlier frame.</returns>
    public bool Begin()
    {
        // The same fit the input uses, so the pointer lands where things are drawn.
        Letterbox = Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var wanted = _fixedQuality ?? MathF.Max(0.25f, Letterbox.Scale);
        var width = (int)MathF.Round(_designSize.X * wanted);
        var height = (int)MathF.Round(_designSize.Y * wanted);
        var kept = true;
        if (_texture.Id == 0 || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            kept = false;
            if (_texture.Id != 0) Rl.UnloadRenderTexture(_texture);
            _texture = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        }

        _quality = wanted;
        _changed = null;
        Rl.BeginTextureMode(_texture);
        Rl.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0, _quality));
        return kept;
    }

    /// <summary>Finishes the frame texture; it is kept, so the window can show it again without drawing it anew.</summary>
    public void End()
    {
        Rl.EndMode2D();
        Rl.EndTextureMode();
    }

    /// <summary>Draws the last finished frame letterboxed onto the window, between the window's begin and end of drawing.</summary>
    public void Present()
    {
        if (_texture.Id == 0) return;
        Letterbox = Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var viewport = new Rect(Letterbox.Offset.X, Letterbox.Offset.Y, _designSize.X * Letterbox.Scale, _designSize.Y * Letterbox.Scale);
        if (_copyReady && CopyPlace(viewport) is var (x, y))
        {
            // The texture is the window's own pixels: a straight copy, with no sampling or shading for every pixel
            // of the window, which under software GL costs more than the frame's own redraw.
            var width = _texture.Texture.Width;
            var height = _texture.Texture.Height;
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(ReadFramebuffer, _texture.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            // Both are stored bottom-up, so the copy needs no flip; the window's rows count from its bottom.
            var bottom = Rl.GetRenderHeight() - y - height;
            BlitFramebuffer(0, 0, width, height, x, bottom, x + width, bottom + height, ColorBufferBit);
            Rlgl.DisableFramebuffer();
            return;
        }
        // Render textures are stored bottom-up; a negative source height turns them the right way.
        var source = new Rectangle(0, 0, _texture.Texture.Width, -_texture.Texture.Height);
        Rl.DrawTexturePro(_texture.Texture, source, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>The frame being drawn changes the last one only inside the area (design units); without this, all of it.</summary>
    public void OnlyChanged(Rect area) => _changed = ToPixels(area);

    /// <summary>
    /// Shows only the box the last frame changed, by copying it onto the back buffer and that box onto the window, with
    /// no swap; false (and nothing done) when the frame changed whole, is not shown pixel for pixel, the copy is not
    /// ready, or the GL cannot show a box alone. Outside the box the window keeps what it showed.
    /// </summary>
    public bool PresentChanged()
    {
        if (!_copyReady || _changed is not { } changed || _texture.Id == 0)
            return false;
        Letterbox = Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var viewport = new Rect(Letterbox.Offset.X, Letterbox.Offset.Y, _designSize.X * Letterbox.Scale, _designSize.Y * Letterbox.Scale);
        if (CopyPlace(viewport) is not var (x, y))
            return false;
        var box = WindowBox(changed, _texture.Texture.Width, _texture.Texture.Height, x, y, Rl.GetRenderHeight());
        if (box.Width <= 0 || box.Height <= 0)
            return true;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _texture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(box.SourceX, box.SourceY, box.SourceX + box.Width, box.SourceY + box.Height,
            box.X, box.Y, box.X + box.Width, box.Y + box.Height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
        return SubBufferCopy.TryCopy(box.X, box.Y, box.Width, box.Height);
    }

    /// <summary>
    /// A box of the texture (its own bottom-up pixels, perhaps fractional) as whole pixels, clamped to the texture, and
    /// where it lands in the window (bottom-up pixels) when the texture's top left sits at (x, y) counted from the top.
    /// </summary>
    internal static (int SourceX, int SourceY, int X, int Y, int Width, int Height) WindowBox(Rect pixels, int textureWidth, int textureHeight, int x, int y, int windowHeight)
    {
        var left = Math.Clamp((int)MathF.Floor(pixels.X), 0, textureWidth);
        var bottom = Math.Clamp((int)MathF.Floor(pixels.Y), 0, textureHeight);
        var right = Math.Clamp((int)MathF.Ceiling(pixels.X + pixels.Width), left, textureWidth);
        var top = Math.Clamp((int)MathF.Ceiling(pixels.Y + pixels.Height), bottom, textureHeight);
        var textureBottom = windowHeight - y - textureHeight;
        return (left, bottom, x + left, textureBottom + bottom, right - left, top - bottom);
    }

    /// <summary>
    /// Readies the straight copy for the presents after this one. Software GL builds its copy pipeline on first use,
    /// which takes a few frames' time: this is called on a frame that shows nothing, copying one pixel onto the back
    /// buffer, which the next present clears; until then the frame is drawn scaled, so the start does not wait for it.
    /// </summary>
    public void ReadyCopy()
    {
        if (_copyReady || _texture.Id == 0)
            return;
        _copyReady = true;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _texture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, 1, 1, 0, 0, 1, 1, ColorBufferBit);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Where the texture lands pixel for pixel in the window, when it is the letterbox's size (to the rounding of a
    /// pixel) and the window's pixels are its points; otherwise null, and it is drawn scaled.
    /// </summary>
    private (int X, int Y)? CopyPlace(Rect viewport)
    {
        if (Rl.GetRenderWidth() != Rl.GetScreenWidth() || Rl.GetRenderHeight() != Rl.GetScreenHeight())
            return null;
        if (MathF.Abs(_texture.Texture.Width - viewport.Width) > 1 || MathF.Abs(_texture.Texture.Height - viewport.Height) > 1)
            return null;
        return ((int)MathF.Round(viewport.X), (int)MathF.Round(viewport.Y));
    }

    private bool _copyReady;
    private Rect? _changed;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    // The binding's own declaration of this takes no arguments; the library's takes the two boxes' corners and the mask.
    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    /// <summary>A design-unit rectangle as a scissor box in the texture's own (bottom-up) pixels.</summary>
    public Rect ToPixels(Rect design) => new(
        design.X * _quality,
        _texture.Texture.Height - (design.Y + design.Height) * _quality,
        design.Width * _quality,
        design.Height * _quality);

    /// <summary>Reads the last frame back, top row first.</summary>
    public Image Capture()
    {
        var image = Rl.LoadImageFromTexture(_texture.Texture);
        Rl.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>Writes the last frame as a PNG; false when the file could not be written.</summary>
    public bool SaveScreenshot(string path)
    {
        var image = Capture();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            return Rl.ExportImage(image, path);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Rl.UnloadRenderTexture(_texture);
        _texture = default;
    }
}
