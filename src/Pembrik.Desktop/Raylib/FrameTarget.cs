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
    private readonly Vector2 designSize;
    private readonly float? fixedQuality;
    private RenderTexture2D texture;
    private float quality;

    public FrameTarget(Vector2 designSize, float? fixedQuality = null)
    {
        this.designSize = designSize;
        this.fixedQuality = fixedQuality;
    }

    public Letterbox Letterbox { get; private set; }

    /// <summary>Pixels of the frame texture per design unit.</summary>
    public float Quality => quality;

    public int PixelWidth => texture.Texture.Width;
    public int PixelHeight => texture.Texture.Height;

    public void Begin()
    {
        // The same fit the input uses, so the pointer lands where things are drawn.
        Letterbox = Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var wanted = fixedQuality ?? MathF.Max(0.25f, Letterbox.Scale);
        var width = (int)MathF.Round(designSize.X * wanted);
        var height = (int)MathF.Round(designSize.Y * wanted);
        if (texture.Id == 0 || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (texture.Id != 0) Rl.UnloadRenderTexture(texture);
            texture = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        }

        quality = wanted;
        Rl.BeginTextureMode(texture);
        Rl.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0, quality));
    }

    /// <summary>Finishes the frame texture and draws it letterboxed onto the window (between the window's begin and end of frame).</summary>
    public void End()
    {
        Rl.EndMode2D();
        Rl.EndTextureMode();
        var viewport = new Rect(Letterbox.Offset.X, Letterbox.Offset.Y, designSize.X * Letterbox.Scale, designSize.Y * Letterbox.Scale);
        // Render textures are stored bottom-up; a negative source height turns them the right way.
        var source = new Rectangle(0, 0, texture.Texture.Width, -texture.Texture.Height);
        Rl.DrawTexturePro(texture.Texture, source, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>A design-unit rectangle as a scissor box in the texture's own (bottom-up) pixels.</summary>
    public Rect ToPixels(Rect design) => new(
        design.X * quality,
        texture.Texture.Height - (design.Y + design.Height) * quality,
        design.Width * quality,
        design.Height * quality);

    /// <summary>Reads the last frame back, top row first.</summary>
    public Image Capture()
    {
        var image = Rl.LoadImageFromTexture(texture.Texture);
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
        if (texture.Id != 0) Rl.UnloadRenderTexture(texture);
        texture = default;
    }
}
