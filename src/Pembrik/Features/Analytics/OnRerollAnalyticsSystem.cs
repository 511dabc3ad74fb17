using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Analytics;

/// <summary>Reports each reroll of an item offer with its price and what rerolls have cost in the run.</summary>
public sealed class OnRerollAnalyticsSystem(Contexts contexts) : RunReportSystem(contexts, EventName)
{
    public const string EventName = "OnReroll: ";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.RerollCount);

    // Offers, and so rerolls, only happen while the clock waits for the item pick.
    protected override bool Filter(GameEntity entity) =>
        entity.hasRerollCount && _contexts.game is { hasCombatClock: true } game && game.combatClock.current == CombatClockState.ItemPick;

    protected override void AddValues(Dictionary<string, object> values)
    {
        var meta = _contexts.meta;
        values["KilledEnemies"] = MissionValues.KilledEnemies(_contexts);
        values["CurrentEnemy"] = MissionValues.CurrentEnemyName(_contexts);
        values["RerollPrice"] = MissionValues.Text(meta.currentLevel.levelConfig.rerollPrice);
        var spent = meta.hasRoundRerollExpenses ? meta.roundRerollExpenses.values.GetValueOrDefault(ResourceType.Coin) : 0;
        values["RerollExpenses"] = MissionValues.Text(spent);
        values["RerollCount"] = MissionValues.Text(_contexts.game.rerollCount.value);
    }
}
