using Pembrik.Core;
using Pembrik.Features.CellItems;

namespace Pembrik.Features.Levels;

/// <summary>An item placed on the board cell at <see cref="position"/> (x column, y row).</summary>
public sealed class ItemLocation
{
    public CellItemConfig? itemConfig;

    public Vector2Int position;
}
