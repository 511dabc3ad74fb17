namespace Pembrik.Features.Levels;

/// <summary>Configuration of one level; components hold it by reference and compare it by identity.</summary>
public sealed class LevelConfig
{
    public required string name { get; init; }

    /// <summary>The name of the level's scene.</summary>
    public string scene { get; init; } = "";
}
