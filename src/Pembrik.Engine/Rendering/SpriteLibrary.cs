using System.Text.Json;
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Rendering;

/// <summary>Every sprite recipe of content/sprites.json, checked as a whole when loaded.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, SpriteRecipe> _recipes;

    public SpriteLibrary(IEnumerable<SpriteRecipe> recipes) =>
        this._recipes = recipes.ToDictionary(r => r.Name, StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _recipes.Keys;

    public bool TryGet(string name, out SpriteRecipe recipe) => _recipes.TryGetValue(name, out recipe!);

    public SpriteRecipe Get(string name) =>
        _recipes.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"no sprite recipe '{name}'");

    /// <summary>Loads the recipes; image paths are relative to the file's folder, must stay inside it and must exist.</summary>
    public static SpriteLibrary Load(string path, Palette palette)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        return Parse(ReadTable(path), Path.GetFileName(path), palette, image =>
        {
            if (ContentPath.Inside(folder, image) is not { } full || (!File.Exists(full) && !Directory.Exists(full)))
                return null;
            return ContentFile.Problem(full, ContentFile.ImageLimit) is { } problem ? throw new InvalidDataException(problem) : full;
        });
    }

    /// <summary>A table's text; a file that may not be read as one (a device, too large, not UTF-8) is a fault naming the file.</summary>
    internal static string ReadTable(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            throw new FileNotFoundException($"{path} is missing", path);
        try
        {
            return ContentFile.ReadAllText(path);
        }
        catch (InvalidDataException e)
        {
            throw new ContentFormatException(Path.GetFileName(path), null, null, e.Message);
        }
    }

    /// <summary>
    /// Parses recipes. <paramref name="resolveImage"/> turns a recipe's image name into a full path,
    /// or null when there is no such file.
    /// </summary>
    public static SpriteLibrary Parse(string json, string fileName, Palette palette, Func<string, string?>? resolveImage = null)
    {
        var document = LenientJson.Parse(json, e => new ContentFormatException(fileName, null, null, $"not valid JSON ({e.Message})"));

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentFormatException(fileName, null, null, "expected an object of sprite names to recipes");
            }

            var reader = new SpriteRecipeReader(fileName, palette, resolveImage ?? (image => image));
            return new SpriteLibrary(document.RootElement.EnumerateObject().Select(p => reader.Read(p.Name, p.Value)).ToList());
        }
    }
}
