namespace Pembrik.Features.CellItems;

/// <summary>One entry of the pool of offered items.</summary>
public sealed class WeightedCellItem
{
    public float weight { get; init; } = 100;

    public required CellItemConfig item { get; init; }
}
