namespace Pembrik.Features.Levels;

/// <summary>Configuration of one zone: its levels in order.</summary>
public sealed class ZoneConfig
{
    public IReadOnlyList<LevelConfig> levels { get; init; } = [];
}
