using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Tweening;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Pause;

/// <summary>
/// Pauses the game by easing the time scale to 0 (and back to 1) and marking the game context as paused.
/// Leaving gameplay unpauses: nothing outside gameplay can unpause, and a paused game over would hold every
/// physics-step system, the continue button's request included, for ever.
/// </summary>
public sealed class PauseService : IAnyGameStateListener
{
    public const float FadeDuration = 0.2f;

    private Contexts contexts = null!;
    private TweenManager tweens = null!;
    private GameTime time = null!;
    private Tween? running;

    public bool IsPaused => contexts.game.isPaused;

    [Inject]
    public void Init(Contexts gameContexts, TweenManager tweenManager, GameTime gameTime)
    {
        contexts = gameContexts;
        tweens = tweenManager;
        time = gameTime;
        contexts.meta.CreateEntity().AddAnyGameStateListener(this);
    }

    public void SetPause(bool value)
    {
        if (value == IsPaused)
        {
            return;
        }
        contexts.game.isPaused = value;
        // A fresh ease from wherever the time scale stands, so reversing mid-way does not jump.
        running?.Kill();
        running = tweens.To(() => time.TimeScale, v => time.TimeScale = Math.Max(0f, v), value ? 0f : 1f, FadeDuration)
            .SetEase(value ? Ease.OutQuad : Ease.InQuad)
            .SetUpdate(true);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            SetPause(false);
        }
    }
}
