using Pembrik.Common.Analytics;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Analytics;

/// <summary>
/// Base of the systems that report one moment of a run (a skip, an attack, a reroll) as a mission step under their
/// own event name, with their own values as text beside the level's mission keys.
/// </summary>
public abstract class RunReportSystem(Contexts contexts, string eventName) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts _contexts = contexts;
    private IAnalyticsService _analytics = null!;
    private LevelService _levels = null!;

    [Inject]
    public void Init(IAnalyticsService analytics, LevelService levels)
    {
        _analytics = analytics;
        _levels = levels;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        // Outside a level there is no mission to report on.
        if (!_contexts.meta.hasCurrentLevel || !_contexts.meta.hasCurrentZone)
            return;
        var values = MissionValues.ForRunReport(_contexts, _levels);
        AddValues(values);
        _analytics.TrackCustomEvent(eventName, values);
    }

    protected abstract void AddValues(Dictionary<string, object> values);
}
