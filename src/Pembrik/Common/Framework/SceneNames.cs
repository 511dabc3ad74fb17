namespace Pembrik.Common.Framework;

/// <summary>The names of the scenes the game builds; a level's scene name must be one of <see cref="Levels"/>.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";

    public const string Core = "Core";

    public const string Interface = "Interface";

    public const string Meadow = "Level_Meadow";

    public const string Caves = "Level_Caves";

    public const string Crypt = "Level_Crypt";

    public static IReadOnlyList<string> Levels { get; } = [Meadow, Caves, Crypt];
}
