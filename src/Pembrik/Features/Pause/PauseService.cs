using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Pause;

/// <summary>
/// Pauses the game by easing the time scale to 0 (and back to 1) and marking the game context as paused.
/// Leaving gameplay unpauses: nothing outside gameplay can unpause, and a paused game over would hold every
/// physics-step system, the continue button's request included, for ever.
/// </summary>
public sealed class PauseService : IAnyGameStateListener
{
    public const float FadeDuration = 0.2f;

    private Contexts _contexts = null!;
    private TweenManager _tweens = null!;
    private GameTime _time = null!;
    private Tween? _running;

    public bool IsPaused => _contexts.game.isPaused;

    [Inject]
    public void Init(Contexts gameContexts, TweenManager tweenManager, GameTime gameTime)
    {
        _contexts = gameContexts;
        _tweens = tweenManager;
        _time = gameTime;
        _contexts.meta.CreateEntity().AddAnyGameStateListener(this);
    }

    public void SetPause(bool value)
    {
        if (value == IsPaused)
        {
            return;
        }
        _contexts.game.isPaused = value;
        // A fresh ease from wherever the time scale stands, so reversing mid-way does not jump.
        _running?.Kill();
        _running = _tweens.To(() => _time.TimeScale, v => _time.TimeScale = Math.Max(0f, v), value ? 0f : 1f, FadeDuration)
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
