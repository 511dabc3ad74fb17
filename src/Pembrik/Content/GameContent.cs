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

    public static ContentRegistry CreateRegistry() => new ContentRegistry().RegisterAssembly(typeof(GameContent).Assembly);

    public static string ConfigFolder(string contentFolder) => Path.Combine(contentFolder, ConfigDirectoryName);

    /// <summary>Loads the config assets of the given content folder; throws <see cref="ContentException"/> naming every problem.</summary>
    public static ContentDatabase Load(string contentFolder) => ContentDatabase.Load(ConfigFolder(contentFolder), CreateRegistry());
}
