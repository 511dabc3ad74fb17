using Pembrik.Content.Configs;

namespace Pembrik.Features.CellItems;

/// <summary>Making the entities of the items the player owns in a run.</summary>
public static class DrawItems
{
    /// <summary>A new owned item lying in no cell, worth the item's base points.</summary>
    public static GameEntity Create(GameContext game, CellItemConfig config)
    {
        var entity = game.CreateEntity();
        entity.AddDrawItem(config, null);
        entity.AddBasePoints(config.points);
        return entity;
    }
}
