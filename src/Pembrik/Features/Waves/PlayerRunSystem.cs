/*
 * Carries the player from a finished wave to the next, or ends the level as won. Run starts the
 * running animation and either creates a finish request or schedules ArriveAtNextWave after
 * playerRunTime. That callback sets the new wave, requests its first enemy, moves the clock on and
 * stops the animation. Init must have supplied the services before the first run.
 */
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Characters;
using Pembrik.Features.CombatClock;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Waves;

/// <summary>
/// The run between waves: after the running time the next wave's first encounter steps in and the turn goes
/// on; a run after the last wave wins the level.
/// </summary>
public sealed class PlayerRunSystem : CombatClockStepSystem
{
    private readonly Contexts _contexts;
    private PlayerConfig _playerConfig = null!;
    private TweenManager _tweens = null!;
    private GameStateService _gameState = null!;
    private Tween? _pendingRun;

    public PlayerRunSystem(Contexts contexts) : base(contexts, CombatClockState.PlayerRun)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(PlayerConfig playerConfig, TweenManager tweens, GameStateService gameState)
    {
        _playerConfig = playerConfig;
        _tweens = tweens;
        _gameState = gameState;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
            Run();
    }

    private void Run()
    {
        SetRunning(true);
        var game = _contexts.game;
        // With 3 waves, index 2 gives 3 >= 3 and wins, while index 1 runs on. With no wave set yet
        // there is nothing to win, and the run leads to wave 0.
        if (game.hasWave && game.wave.waveIndex + 1 >= WaveCourse.WavesOf(_contexts).Count)
        {
            _contexts.meta.CreateEntity().AddFinishLevelRequest(GameResult.Success, GameState.GameOver);
            return;
        }
        // Two pending arrivals would each raise waveIndex and so skip a wave; killing the earlier
        // one leaves a single arrival.
        _pendingRun?.Kill();
        _pendingRun = _tweens.DelayedCall(_playerConfig.playerRunTime, ArriveAtNextWave).ForLevel();
    }

    private void ArriveAtNextWave()
    {
        _pendingRun = null;
        // The delay can end after gameplay has stopped; wave, spawn and clock then stay untouched.
        if (_gameState.CurrentState != GameState.Gameplay)
            return;
        var game = _contexts.game;
        var waveIndex = game.hasWave ? game.wave.waveIndex + 1 : 0;
        game.ReplaceWave(waveIndex, 0);
        if (WaveCourse.EncountersOf(_contexts, waveIndex) is { Count: > 0 } encounters)
            WaveCourse.RequestSpawn(_contexts, encounters[0]);
        // A missing spin count is taken as 0 and leads to PlayerSpin; 1 or more leads to ItemPick.
        var spins = game.hasSpinCount ? game.spinCount.value : 0;
        game.ReplaceCombatClock(spins <= 0 ? CombatClockState.PlayerSpin : CombatClockState.ItemPick, CombatClockState.PlayerRun);
        SetRunning(false);
    }

    private void SetRunning(bool running)
    {
        if (_contexts.game.playerEntity is { hasAnimator: true } player)
            player.animator.value.SetBool(AnimatorParameters.Running, running);
    }
}
