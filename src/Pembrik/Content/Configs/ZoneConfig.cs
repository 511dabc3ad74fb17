namespace Pembrik.Content.Configs;

/// <summary>
/// One zone: its levels in play order. Zones are told apart by identity, even two that list the same levels.
/// </summary>
public sealed class ZoneConfig
{
    public List<LevelConfig> levels = new();
}
