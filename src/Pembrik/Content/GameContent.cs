using System.Text.Json;
using Pembrik.Common.Framework;

namespace Pembrik.Content;

/// <summary>
/// The game's content: every config asset type and validator of the game assembly, loaded from content/config/.
/// A feature takes part by declaring its config classes (deriving from <see cref="ConfigAsset"/>) and, for rules
/// of its own, a validator class with a parameterless constructor.
/// </summary>
public static class GameContent
{
    /// <summary>Config assets sit in their own folder, apart from the sprite, sound and text tables of content/.</summary>
    public const string ConfigDirectoryName = "config";

    public static ContentRegistry CreateRegistry() => new ContentRegistry()
        .RegisterAssembly(typeof(GameContent).Assembly)
        .AddValueReader(ReadGridPosition);

    /// <summary>A board position as <c>[x, y]</c>.</summary>
    private static Vector2Int ReadGridPosition(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == 2
            && json[0].TryGetInt32(out var x) && json[1].TryGetInt32(out var y))
            return new Vector2Int(x, y);
        throw new FormatException($"expected a board position as [x, y], not {json.GetRawText()}");
    }

    public static string ConfigFolder(string contentFolder) => Path.Combine(contentFolder, ConfigDirectoryName);

    /// <summary>The kind of name <see cref="ValidationContext.NamesOf"/> gives for the sounds of sounds.json.</summary>
    public const string SoundNames = "sound";

    /// <summary>The kind of name <see cref="ValidationContext.NamesOf"/> gives for the sprites of sprites.json.</summary>
    public const string SpriteNames = "sprite";

    public const string SoundsFile = "sounds.json";

    public const string SpritesFile = "sprites.json";

    public const string PaletteFile = "palette.json";

    /// <summary>
    /// Loads the config assets of the given content folder; throws <see cref="ContentException"/> naming every problem,
    /// each by its file's path under the content folder. The sound, sprite and colour tables are checked first, as
    /// the config names their entries, and each of their problems is reported the same way.
    /// </summary>
    public static ContentDatabase Load(string contentFolder)
    {
        var tables = DrawingAndSoundTables.Check(contentFolder);
        return ContentDatabase.Load(ConfigFolder(contentFolder), CreateRegistry(),
            new ContentLoadOptions
            {
                FileNamesFrom = contentFolder,
                Names = new Dictionary<string, IReadOnlySet<string>> { [SoundNames] = tables.Sounds, [SpriteNames] = tables.Sprites },
            });
    }
}
