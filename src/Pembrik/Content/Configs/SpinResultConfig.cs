namespace Pembrik.Content.Configs;

/// <summary>A scripted spin: the items placed where the level wants them at one spin number.</summary>
public sealed class SpinResultConfig
{
    /// <summary>The spin count at which the result applies; the first spin of a run is 1.</summary>
    [Bounds(0, Limits.Count)]
    public int spinNumber;

    public List<ItemLocation> itemsWithPositions = new();
}
