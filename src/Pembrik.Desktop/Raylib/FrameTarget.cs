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

    public void Begin()
    {
        // The same fit the input uses, so the pointer lands where things are drawn.
        Letterbox = Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var wanted = _fixedQuality ?? MathF.Max(0.25f, Letterbox.Scale);
        var width = (int)MathF.Round(_designSize.X * wanted);
        var height = (int)MathF.Round(_designSize.Y * wanted);
        if (_texture.Id == 0 || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            if (_texture.Id != 0) Rl.UnloadRenderTexture(_texture);
            _texture = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        }

        _quality = wanted;
        Rl.BeginTextureMode(_texture);
        Rl.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0, _quality));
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
        // Render textures are stored bottom-up; a negative source height turns them the right way.
        var source = new Rectangle(0, 0, _texture.Texture.Width, -_texture.Texture.Height);
        Rl.DrawTexturePro(_texture.Texture, source, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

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
