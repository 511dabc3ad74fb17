using Pembrik.Content.Configs;
using Pembrik.Engine.Diagnostics;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Resources;

namespace Pembrik.Features.ItemChoice;

/// <summary>What choosing, skipping and rerolling the item offer do to the run.</summary>
public sealed class ItemChoiceRules
{
    public const int OfferSize = 3;

    private readonly Contexts _contexts;
    private readonly GameStateService _gameState;

    public ItemChoiceRules(Contexts contexts, GameStateService gameState)
    {
        _contexts = contexts;
        _gameState = gameState;
    }

    /// <summary>
    /// Draws the next offer from the progression items: three different kinds. With fewer kinds in the pool
    /// the error is logged and only the kinds there are are offered, so no button shows a stale or empty item.
    /// </summary>
    public List<CellItemConfig> DrawOffer(Random random)
    {
        var pool = _contexts.game.hasProgressionItems ? _contexts.game.progressionItems.values : new List<WeightedCellItem>();
        var kinds = pool.Where(entry => entry.item is not null).Select(entry => entry.item).Distinct().Count();
        if (kinds < OfferSize)
            DebugLog.Error("Not enough progress resources!");
        return pool.GetRandomItems(Math.Min(OfferSize, kinds), unique: true, random) ?? new List<CellItemConfig>();
    }

    /// <summary>Gives the player the item for the rest of the run; a unique item leaves the pool for good.</summary>
    public void Choose(CellItemConfig item)
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddDrawItem(item, null);
        entity.AddBasePoints(item.points);
        if (item.isUniquePerDungeon && _contexts.game.hasProgressionItems)
        {
            var pool = _contexts.game.progressionItems.values;
            pool.RemoveAll(entry => ReferenceEquals(entry.item, item));
        }
        MoveClockOn();
    }

    public void Skip()
    {
        _gameState.SetSubState(GameSubState.None);
        MoveClockOn();
        var skips = _contexts.game.hasItemSkipCount ? _contexts.game.itemSkipCount.value : 0;
        _contexts.game.ReplaceItemSkipCount(skips + 1);
    }

    /// <summary>The reroll's price in coins (the level's), what is held, and the free rerolls left.</summary>
    public (int Price, int Coins, int Free)? RerollTerms()
    {
        var meta = _contexts.meta;
        var game = _contexts.game;
        if (!meta.hasStoredResources || !game.hasFreeRerollsRemaining)
            return null;
        var price = meta.hasCurrentLevel ? meta.currentLevel.levelConfig.rerollPrice : 0;
        return (price, meta.storedResources.values.GetValueOrDefault(ResourceType.Coin), game.freeRerollsRemaining.value);
    }

    public static bool CanReroll((int Price, int Coins, int Free) terms) => terms.Coins >= terms.Price || terms.Free > 0;

    /// <summary>Draws the offer again, for a free reroll while any is left, else for the price; false when neither is possible.</summary>
    public bool TryReroll()
    {
        if (RerollTerms() is not { } terms || !CanReroll(terms))
            return false;
        var meta = _contexts.meta;
        var game = _contexts.game;
        var free = terms.Free > 0;
        var spent = meta.hasRoundRerollExpenses ? meta.roundRerollExpenses.values : new Dictionary<ResourceType, int>();
        spent[ResourceType.Coin] = ResourceWallet.Sum(spent.GetValueOrDefault(ResourceType.Coin), free ? 0 : terms.Price);
        meta.ReplaceRoundRerollExpenses(spent);
        game.CreateEntity().isOpenItemShopRequest = true;
        var stored = meta.storedResources.values;
        if (free)
            game.ReplaceFreeRerollsRemaining(terms.Free - 1);
        else
            stored[ResourceType.Coin] = terms.Coins - terms.Price;
        meta.ReplaceStoredResources(stored);
        var rerolls = game.hasRerollCount ? game.rerollCount.value : 0;
        game.ReplaceRerollCount(rerolls + 1);
        return true;
    }

    private void MoveClockOn()
    {
        if (_contexts.game.hasCombatClock)
            _contexts.game.combatClock.ProgressClock(_contexts);
    }
}
