using Pembrik.Common.Framework;
using Pembrik.Common.Logging;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Background;

/// <summary>
/// The world passes by only while the hero runs: the background's animation plays when the combat clock enters its
/// run phase during gameplay and holds still when the clock leaves it.
/// </summary>
public sealed class BackgroundView : Behaviour, IAnyCombatClockListener, IAnyGameStateListener
{
    public TweenAnimation? anim;

    private Contexts _contexts = null!;
    private TweenManager _tweens = null!;
    private Sequence? _sequence;
    private readonly ListenerEntity _clockListener;
    private readonly ListenerEntity _stateListener;

    public BackgroundView()
    {
        _clockListener = new ListenerEntity(this);
        _stateListener = new ListenerEntity(this);
    }

    private PbkLogger? _logger;

    [Inject]
    public void Init(Contexts contexts, TweenManager tweens, [Inject(Optional = true)] PbkLogger? logger = null)
    {
        _contexts = contexts;
        _tweens = tweens;
        _logger = logger;
        _stateListener.Get(contexts.meta).AddAnyGameStateListener(this);
        Register();
    }

    /// <summary>The game context is reset when a level unloads; entering gameplay again registers anew.</summary>
    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.Gameplay)
            Register();
    }

    public void OnAnyCombatClock(GameEntity entity, CombatClockState current, CombatClockState previous)
    {
        if (!_contexts.meta.hasGameState || _contexts.meta.gameState.current != GameState.Gameplay)
            return;
        if (current == CombatClockState.PlayerRun && previous != CombatClockState.PlayerRun)
        {
            // A developer's line, through the game's logger: a normal run prints none.
            _logger?.LogDebug("Sequence played!");
            anim?.Play();
        }
        else if (current == CombatClockState.PlayerRun || previous == CombatClockState.PlayerRun)
        {
            anim?.Pause();
        }
    }

    public void SetSequence()
    {
        _sequence = _tweens.Sequence();
        anim?.Pause();
    }

    public Sequence? CurrentSequence => _sequence;

    private void Register()
    {
        if (_clockListener.IsLive)
            return;
        _clockListener.Get(_contexts.game).AddAnyCombatClockListener(this);
    }

    protected override void OnDestroy()
    {
        _stateListener.Release();
        _clockListener.Release();
    }
}
