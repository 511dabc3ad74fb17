/*
 * Supplies the trigger and the extra values for skip reports, while the base class checks for a
 * level, adds the mission keys and sends one event per batch.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Analytics;

/// <summary>Reports each skipped item offer.</summary>
public sealed class OnItemSkipAnalyticsSystem(Contexts contexts) : RunReportSystem(contexts, EventName)
{
    public const string EventName = "OnItemSkip: ";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ItemSkipCount);

    /// <summary>
    /// AddValues reads the count unguarded, so an entity that has lost it must not pass.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasItemSkipCount;

    protected override void AddValues(Dictionary<string, object> values)
    {
        values["KilledEnemies"] = MissionValues.KilledEnemies(_contexts);
        values["SkipCount"] = MissionValues.Text(_contexts.game.itemSkipCount.value);
        values["CurrentEnemy"] = MissionValues.CurrentEnemyName(_contexts);
        values["EnemyHealthLeft"] = MissionValues.EnemyHealthLeft(_contexts);
    }
}
