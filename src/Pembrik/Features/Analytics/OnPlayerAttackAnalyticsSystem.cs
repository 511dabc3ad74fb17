/*
 * Reports when the combat clock turns to PlayerAttack, with the base class adding the mission keys
 * and sending the event. The values are read from the contexts as the report is built, and the
 * health left is a forecast: nothing here changes the enemy.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Analytics;

/// <summary>Reports each attack of the player: the spin's points, the pool and what it does to the enemy.</summary>
public sealed class OnPlayerAttackAnalyticsSystem(Contexts contexts) : RunReportSystem(contexts, EventName)
{
    public const string EventName = "PlayerAttack: ";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CombatClock);

    protected override bool Filter(GameEntity entity) => entity.hasCombatClock && entity.combatClock.current == CombatClockState.PlayerAttack;

    protected override void AddValues(Dictionary<string, object> values)
    {
        var game = _contexts.game;
        var pool = MissionValues.TotalPoints(_contexts);
        // Null when no enemy is alive; the enemy's values are then sent as the text "null".
        var enemy = MissionValues.LastLiveEnemy(_contexts);
        values["SpinCount"] = MissionValues.Text(game.hasSpinCount ? game.spinCount.value : 0);
        values["PointsFromSpin"] = MissionValues.Text(game.hasTotalRoundPoints ? game.totalRoundPoints.value : 0);
        values["AttackPoints"] = MissionValues.Text(pool);
        values["EnemyHealthBeforeAttack:"] = enemy is { hasHealth: true } ? MissionValues.Text(enemy.health.value) : "null";
        values["IsEnemyKilled"] = enemy is { hasHealth: true } ? (enemy.health.value < pool ? "True" : "False") : "null";
        // Health 30 against a pool of 12 gives "18"; 12 against 30 gives "0", never a negative
        // number.
        values["EnemyHealthLeft"] = MissionValues.EnemyHealthLeft(_contexts);
        // The stored coins, not the round's tally.
        var coins = _contexts.meta.hasStoredResources ? _contexts.meta.storedResources.values.GetValueOrDefault(ResourceType.Coin) : 0;
        values["CurrentCoins:"] = MissionValues.Text(coins);
    }
}
