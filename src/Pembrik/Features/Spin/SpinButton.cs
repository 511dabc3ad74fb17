/*
 * Turns a click into the spin request flag on the game context, and shows through the button's
 * interactable state and pulse when the combat clock stands at PlayerSpin. Init wires the click
 * and the game state listener; entering gameplay registers the clock listener and applies the
 * clock's present state, and later clock changes go through Apply. A click disables the button
 * until Apply next sees PlayerSpin.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Spin;

/// <summary>
/// The spin button: usable exactly while the combat clock waits for a spin, pulsing to ask for one. The pulse
/// swells the button at full colour, so ready never looks like the dimmed colour the button has while it waits.
/// </summary>
public sealed class SpinButton : Behaviour, IAnyGameStateListener, IAnyCombatClockListener
{
    /// <summary>How much the ready button swells at the top of its pulse.</summary>
    public const float PulseScale = 1.07f;

    public Button? button;

    private Contexts _contexts = null!;
    private TweenManager _tweens = null!;
    private ListenerEntity? _stateListener;
    private ListenerEntity? _clockListener;
    private Sequence? _pulse;

    public bool IsPulsing => _pulse is { IsActive: true };

    [Inject]
    public void Init(Contexts contexts, TweenManager tweens)
    {
        _contexts = contexts;
        _tweens = tweens;
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(Click);
        _stateListener = new ListenerEntity(this);
        _stateListener.Get(contexts.meta).AddAnyGameStateListener(this);
        // Only created here; OnAnyGameState registers it on the game context once gameplay starts.
        _clockListener = new ListenerEntity(this);
        if (button != null)
            button.Interactable = false;
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            StopPulse();
            return;
        }
        // Entering gameplay again without a reload keeps the one listener rather than stacking another.
        if (!_clockListener!.IsLive)
            _clockListener.Get(_contexts.game).AddAnyCombatClockListener(this);
        // The clock may have been set before the listener was registered, and that change would
        // not be reported again.
        if (_contexts.game.hasCombatClock)
            Apply(_contexts.game.combatClock.current);
    }

    public void OnAnyCombatClock(GameEntity entity, CombatClockState current, CombatClockState previous) => Apply(current);

    public void Click()
    {
        // One request at a time: a click while one is pending changes nothing.
        if (_contexts.game.isSpinRequest)
            return;
        _contexts.game.isSpinRequest = true;
        if (button != null)
            button.Interactable = false;
        StopPulse();
        SetTint(Color.White);
    }

    private void Apply(CombatClockState state)
    {
        if (button != null)
            button.Interactable = state == CombatClockState.PlayerSpin;
        // A running spin holds back the pulse, not the interactable state set above.
        if (state == CombatClockState.PlayerSpin && !_contexts.game.isSpinning)
            StartPulse();
    }

    private void StartPulse()
    {
        StopPulse();
        if (button is null)
            return;
        var t = button.Transform;
        var big = new System.Numerics.Vector3(PulseScale, PulseScale, 1f);
        // One loop lasts 0.6 + 0.25 + 0.25 = 1.1 seconds and ends at the scale it began with, so
        // repeats join without a jump. It loops until killed.
        _pulse = _tweens.Sequence()
            .AppendInterval(0.6f)
            .Append(_tweens.To(() => t.LocalScale, v => t.LocalScale = v, big, 0.25f).SetEase(Ease.OutQuad))
            .Append(_tweens.To(() => t.LocalScale, v => t.LocalScale = v, System.Numerics.Vector3.One, 0.25f).SetEase(Ease.InQuad))
            .SetLoops(-1);
    }

    /// <summary>
    /// Killing can catch the button mid-swell, say at 1.04, so the scale is put back to 1.
    /// </summary>
    private void StopPulse()
    {
        _pulse?.Kill();
        _pulse = null;
        if (button is not null)
            button.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>
    /// Colour channels run from 0 to 255 and the tint from 0 to 1, so 255 becomes 1.
    /// </summary>
    private void SetTint(Color color)
    {
        if (button?.TargetGraphic is { } graphic)
            graphic.SetAnimatedTint(new System.Numerics.Vector4(color.R, color.G, color.B, color.A) / 255f);
    }

    protected override void OnDestroy()
    {
        StopPulse();
        button?.OnClick.RemoveListener(Click);
        _stateListener?.Release();
        _clockListener?.Release();
    }
}
