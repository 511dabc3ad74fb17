namespace Pembrik.Engine.Rendering;

/// <summary>Loads each image file once, through the backend, and remembers a missing one as missing.</summary>
public sealed class TextureCache(Func<string, ITexture?> load)
{
    private readonly Dictionary<string, ITexture?> _loaded = new(StringComparer.Ordinal);

    public ITexture? Get(string path)
    {
        if (!_loaded.TryGetValue(path, out var texture))
        {
            texture = load(path);
            _loaded[path] = texture;
        }

        return texture;
    }
}
