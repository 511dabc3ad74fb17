namespace Pembrik.Content.Configs;

/// <summary>One entry of a weighted item list; lists hold the config's own entries, never copies.</summary>
public sealed class WeightedCellItem
{
    [Bounds(0, 1_000_000)]
    public float weight = 100;

    public CellItemConfig? item;
}
