using Pembrik.Content.Configs;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Ecs;
using Pembrik.Features.CellItems;
using Pembrik.Features.Resources;

namespace Pembrik.Features.Backpack;

/// <summary>The player's items of the run as the backpack shows them: one entry per kind, with its number of copies.</summary>
public sealed class BackpackItems
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _drawItems;
    private readonly List<GameEntity> _buffer = new();

    public BackpackItems(Contexts contexts)
    {
        _contexts = contexts;
        _drawItems = contexts.game.GetGroup(GameMatcher.DrawItem);
    }

    /// <summary>Each kind once, in the order its first copy holds in the collection.</summary>
    public List<CellItemConfig> Kinds()
    {
        var kinds = new List<CellItemConfig>();
        foreach (var item in _drawItems.GetEntities(_buffer))
        {
            if (!kinds.Any(k => ReferenceEquals(k, item.drawItem.itemConfig)))
                kinds.Add(item.drawItem.itemConfig);
        }
        return kinds;
    }

    public int Count(CellItemConfig kind) => _drawItems.GetEntities(_buffer).Count(i => ReferenceEquals(i.drawItem.itemConfig, kind));

    /// <summary>What discarding one copy costs: the current level's price, in coins.</summary>
    public int RemovePrice => _contexts.meta.hasCurrentLevel ? _contexts.meta.currentLevel.levelConfig.removeItemPrice : 0;

    /// <summary>Whether the wallet holds the price of one discard.</summary>
    public bool CanPay(ResourceService resources) => resources.HasAmount(ResourceType.Coin, RemovePrice);

    /// <summary>
    /// Spends the price and takes the first copy of the kind out of the collection (and off the board, if it lies in a
    /// cell). Without enough coins nothing changes.
    /// </summary>
    public bool TryDiscard(ResourceService resources, CellItemConfig kind)
    {
        if (!resources.TryPurchase(ResourceType.Coin, RemovePrice))
        {
            DebugLog.Log("Not enough coins!");
            return false;
        }
        if (_drawItems.GetEntities(_buffer).FirstOrDefault(i => ReferenceEquals(i.drawItem.itemConfig, kind)) is { } copy)
            DrawItems.Discard(copy);
        return true;
    }
}
