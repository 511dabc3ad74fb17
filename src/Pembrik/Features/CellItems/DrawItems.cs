using Pembrik.Content.Configs;

namespace Pembrik.Features.CellItems;

/// <summary>Making and unmaking the entities of the items the player owns in a run.</summary>
public static class DrawItems
{
    /// <summary>A new owned item lying in no cell, worth the item's base points.</summary>
    public static GameEntity Create(GameContext game, CellItemConfig config) => Create(game, config, config.points);

    /// <summary>A new owned item lying in no cell, worth the given base points.</summary>
    public static GameEntity Create(GameContext game, CellItemConfig config, int basePoints)
    {
        var entity = game.CreateEntity();
        entity.AddDrawItem(config, null);
        entity.AddBasePoints(basePoints);
        return entity;
    }

    /// <summary>
    /// Takes the cell's item off the board and out of the player's collection for the rest of the run; the cell is
    /// flagged so its view shows the item going. An empty cell is left alone.
    /// </summary>
    public static void DestroyItemIn(GameEntity cell)
    {
        if (!cell.IsEnabled || !cell.hasCellItem)
            return;
        var item = cell.cellItem.itemDataE;
        cell.RemoveCellItem();
        cell.isCellItemDestroyed = true;
        if (item.IsEnabled)
            item.Destroy();
    }

    /// <summary>
    /// Takes an owned item out of the collection; when it lies in a cell, the cell lets go of it too, so no cell
    /// points at an item that is gone.
    /// </summary>
    public static void Discard(GameEntity item)
    {
        if (item.drawItem.cellOccupied is { hasCellItem: true } cell && ReferenceEquals(cell.cellItem.itemDataE, item))
        {
            DestroyItemIn(cell);
            return;
        }
        item.Destroy();
    }
}
