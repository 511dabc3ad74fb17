namespace Pembrik.Content.Configs;

/// <summary>
/// One zone: its levels in play order. Zones are told apart by identity, even two that list the same levels.
/// </summary>
public sealed class ZoneConfig
{
    /// <summary>The zone's English name; its localization row is "zone.&lt;name&gt;.name".</summary>
    public string name = "";

    public List<LevelConfig> levels = new();
}
