using Pembrik.Common.Analytics;
using Pembrik.Engine.Injection;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Analytics;

/// <summary>
/// Reports how a level ended once game over is entered: completed, failed by death (with where it happened) or
/// abandoned with health left.
/// </summary>
public sealed class OnLevelFinishedAnalyticsSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.GameOver)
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
        var result = _contexts.meta.hasGameResult ? _contexts.meta.gameResult.value : GameResult.None;
        var isWin = result == GameResult.Success;
        // Without a player (a level ended before its hero spawned) nobody died, so the run was left, not lost.
        var health = _contexts.game.playerEntity is { hasHealth: true } player ? player.health.value : int.MaxValue;
        var values = MissionValues.ForLevel(_contexts, _levels, IsTutorialRun());
        values[MissionValues.Score] = _contexts.game.hasKilledEnemies ? _contexts.game.killedEnemies.value : 0;
        values[MissionValues.MissionAttempt] = MissionValues.Attempt(_contexts);
        if (!isWin && health <= 0)
            values[MissionValues.FailReason] = MissionValues.WavePosition(_contexts);
        _analytics.OnGameFinished(isWin, !isWin && health > 0, values);
    }

    /// <summary>A run that never went past its level's scripted spins counts as the tutorial too.</summary>
    private bool IsTutorialRun()
    {
        if (MissionValues.IsTutorialRunning(_contexts))
            return true;
        var spins = _contexts.game.hasSpinCount ? _contexts.game.spinCount.value : 0;
        return spins <= _contexts.meta.currentLevel.levelConfig.spinResults.Count;
    }
}
