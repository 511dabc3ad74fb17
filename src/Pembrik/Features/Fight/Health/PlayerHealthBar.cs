using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Fight.Health;

/// <summary>
/// The player's health on screen: a filled bar coloured from low to full and "health/max". It follows every
/// health change and a revive (which sets the health without a change event), and pulses while health is low.
/// </summary>
public sealed class PlayerHealthBar : Behaviour, IAnyGameStateListener, IAnyHealthListener, IAnyReviveListener
{
    private Contexts _contexts = null!;
    private readonly ListenerEntity _metaListener = new();
    private ListenerEntity _listener = null!;
    private Tween? _lowHpAnim;

    public Image? fillImage;
    public Label? textHint;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _listener = new ListenerEntity(this);
        _metaListener.Get(_contexts.meta).AddAnyGameStateListener(this);
        Fill(1f);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
            return;
        Fill(1f);
        // Unloading a level empties the game context, listeners included: register again on each entry.
        if (!_listener.IsLive)
        {
            var listener = _listener.Get(_contexts.game);
            listener.AddAnyHealthListener(this);
            listener.AddAnyReviveListener(this);
        }
        StopWarning();
        Show();
    }

    public void OnAnyHealth(GameEntity entity, int value)
    {
        if (entity.isPlayer)
            Show();
    }

    public void OnAnyRevive(GameEntity entity)
    {
        if (entity.isPlayer)
            Show();
    }

    private void Show()
    {
        if (PlayerHealthText.Of(_contexts.game.playerEntity) is not { } health)
            return;
        Fill(health.Fraction);
        if (textHint is not null)
            textHint.Text = health.Remaining;
        if (health.IsLow)
            StartWarning();
        else
            StopWarning();
    }

    private void Fill(float fraction)
    {
        if (fillImage is null)
            return;
        fillImage.FillAmount = fraction;
        fillImage.Color = HealthBarColor.For(fraction);
    }

    private void StartWarning()
    {
        if (textHint is null || _lowHpAnim is { IsActive: true })
            return;
        var label = textHint.Transform;
        _lowHpAnim = Runtime.Tweens.Punch(() => label.LocalScale, s => label.LocalScale = s, new System.Numerics.Vector3(0.15f), 0.5f)
            .SetLoops(-1);
    }

    private void StopWarning()
    {
        _lowHpAnim?.Kill();
        _lowHpAnim = null;
        if (textHint is not null)
            textHint.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>Whether the low-health warning is playing.</summary>
    public bool IsWarning => _lowHpAnim is { IsActive: true };

    protected override void OnDestroy()
    {
        _listener?.Release();
        _metaListener.Release();
    }
}
