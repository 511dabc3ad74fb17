/*
 * Turns each batch of enemies newly marked Killed into custom events, one per enemy, provided a
 * combat clock exists when the batch runs. The name and the boss flag come from the enemy itself,
 * the other values from the run through MissionValues.
 */
using Pembrik.Common.Analytics;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Analytics;

/// <summary>Reports each killed enemy of a run as a mission step, in the order they fell.</summary>
public sealed class OnEnemyKilledAnalyticsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string EventName = "EnemyKilled";

    private IAnalyticsService _analytics = null!;

    [Inject]
    public void Init(IAnalyticsService analytics) => _analytics = analytics;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Killed).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // Without a clock the whole batch is dropped, not held for later.
        if (!contexts.game.hasCombatClock)
            return;
        foreach (var enemy in entities)
        {
            var name = enemy.hasSceneNode ? enemy.sceneNode.instance.Name : "null";
            // Wave position and attempt are read now, not at the moment of death, so two enemies
            // of one batch both report, say, Wave1Enemy4.
            _analytics.TrackCustomEvent(EventName, new Dictionary<string, object>
            {
                [MissionValues.IsTutorial] = MissionValues.IsTutorialRunning(contexts),
                [MissionValues.MissionType] = enemy.isBoss ? EnemyType.Boss : EnemyType.Minion,
                [MissionValues.MissionName] = "Enemy killed: " + name,
                [MissionValues.MissionId] = MissionValues.WavePosition(contexts),
                [MissionValues.MissionAttempt] = MissionValues.Attempt(contexts),
            });
        }
    }
}
