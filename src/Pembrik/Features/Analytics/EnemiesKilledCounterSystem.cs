/*
 * Keeps a running total on the game context, raised by the size of each batch of enemies that
 * gained Killed while a combat clock exists.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Analytics;

/// <summary>Counts the enemies killed in a run, one per newly killed enemy.</summary>
public sealed class EnemiesKilledCounterSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Killed).Added());

    protected override bool Filter(GameEntity entity) => contexts.game.hasCombatClock;

    protected override void Execute(List<GameEntity> entities)
    {
        // A missing count starts at zero: batches of 3 and then 2 give 3 and then 5.
        var count = contexts.game.hasEnemiesKilledCount ? contexts.game.enemiesKilledCount.value : 0;
        contexts.game.ReplaceEnemiesKilledCount(count + entities.Count);
    }
}
