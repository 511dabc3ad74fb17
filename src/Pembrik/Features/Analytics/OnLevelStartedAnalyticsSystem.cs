/*
 * Builds the current level's mission map on entering Gameplay and hands it to the analytics
 * service. The zone and level must already be set on the meta context, because the mission id
 * reads both without a check.
 */
using Pembrik.Common.Analytics;
using Pembrik.Engine.Injection;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Analytics;

/// <summary>Reports a mission start each time a level is entered.</summary>
public sealed class OnLevelStartedAnalyticsSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.Gameplay)
{
    private IAnalyticsService _analytics = null!;
    private LevelService _levels = null!;

    [Inject]
    public void Init(IAnalyticsService analytics, LevelService levels)
    {
        _analytics = analytics;
        _levels = levels;
    }

    protected override void OnEnter(GameState previous)
    {
        var values = MissionValues.ForLevel(_contexts, _levels, MissionValues.IsTutorialRunning(_contexts));
        // Sends -1 when no attempt has been recorded.
        values[MissionValues.MissionAttempt] = MissionValues.Attempt(_contexts);
        _analytics.OnGameStarted(values);
    }
}
