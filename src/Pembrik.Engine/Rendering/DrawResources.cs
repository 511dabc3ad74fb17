namespace Pembrik.Engine.Rendering;

/// <summary>The shared things drawing needs: the sprite recipes, the painter and the text measurer.</summary>
public sealed class DrawResources(SpriteLibrary sprites, ITextMeasurer measurer, TextureCache textures, Palette palette)
{
    public SpriteLibrary Sprites => sprites;
    public ITextMeasurer Measurer => measurer;
    public Palette Palette => palette;
    public SpritePainter Painter { get; } = new(measurer, textures);
    public RichTextParser RichText { get; } = new(palette);

    /// <summary>Loads the palette and sprite recipes of a content folder; images load through the renderer.</summary>
    public static DrawResources Load(string contentFolder, IRenderer renderer)
    {
        var palette = Palette.Load(Path.Combine(contentFolder, "palette.json"));
        var sprites = SpriteLibrary.Load(Path.Combine(contentFolder, "sprites.json"), palette);
        return new DrawResources(sprites, renderer, new TextureCache(renderer.LoadTexture), palette);
    }

    /// <summary>
    /// The content's palette and recipes, or none when they cannot be used: the window then still draws text, so the
    /// loading screen can say what is wrong with them (the boot checks the same files and stops on their problem).
    /// </summary>
    public static DrawResources LoadOrBare(string contentFolder, IRenderer renderer)
    {
        try
        {
            return Load(contentFolder, renderer);
        }
        catch (Exception e) when (e is ContentFormatException or IOException)
        {
            return new DrawResources(new SpriteLibrary([]), renderer, new TextureCache(renderer.LoadTexture), new Palette(new Dictionary<string, Color>()));
        }
    }

    /// <summary>Resources with no recipes and monospace text, for headless runs and tests.</summary>
    public static DrawResources Empty() =>
        new(new SpriteLibrary([]), new MonospaceTextMeasurer(), new TextureCache(_ => null), new Palette(new Dictionary<string, Color>()));
}
