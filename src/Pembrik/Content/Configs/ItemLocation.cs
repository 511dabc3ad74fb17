using Pembrik.Common.Framework;

namespace Pembrik.Content.Configs;

/// <summary>One item of a scripted spin and the board position of its cell.</summary>
public sealed class ItemLocation
{
    /// <summary>None places the first free draw item of any kind.</summary>
    public CellItemConfig? itemConfig;

    public Vector2Int position;
}
