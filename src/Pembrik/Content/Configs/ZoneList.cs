
namespace Pembrik.Content.Configs;

/// <summary>The zones in play order, and where play loops back to once the last zone is done.</summary>
public sealed class ZoneList : ConfigAsset
{
    /// <summary>Index of the first zone of the loop played after the last zone, over and over.</summary>
    [Bounds(0, Limits.Count)]
    public int loopAgainFrom;

    /// <summary>When set, the levels of a zone met again in the loop are played in a shuffled order.</summary>
    public bool loopRandom;

    /// <summary>When set, level-bound tutorial triggers do not fire.</summary>
    public bool isDummy;

    public List<ZoneConfig> zones = new();
}
