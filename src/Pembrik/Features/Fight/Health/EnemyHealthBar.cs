/*
 * Draws health as two overlaid bars, fed by the entity's health, pending damage and revive events,
 * which all end in Bars. The front bar jumps at once to health less pending damage, while the rear
 * one glides to the actual health from wherever it stands. The rear bar's present fill is kept in
 * _pendingFill, so an interrupted slide continues without a jump.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Health;

/// <summary>
/// A character's bar over its head: the health left after the pending damage, and behind it a second bar that
/// slides down to the real health, so the damage about to land shows as the gap between the two.
/// </summary>
public sealed class EnemyHealthBar : Behaviour, IGameObjectEntity, IHealthListener, ITemporaryDamageListener, IReviveListener
{
    private GameEntity? _entity;
    /// <summary>
    /// The fraction the rear bar shows now, updated on each tween step and used as the start of the
    /// next slide.
    /// </summary>
    private float _pendingFill = 1f;

    public SpriteRenderer? healthBar;
    public SpriteRenderer? temporaryDamageBar;
    public Label? healthText;
    public float width = 1.2f;

    /// <summary>The health the bar shows as text, for a label beside it.</summary>
    public string HealthText { get; private set; } = "";

    public float HealthFill { get; private set; } = 1f;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity!;
        _entity.AddHealthListener(this);
        _entity.AddTemporaryDamageListener(this);
        _entity.AddReviveListener(this);
        // Shows full bars until the first event brings real numbers; the text reads 1 meanwhile.
        Bars(1, 1, 0);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnHealth(GameEntity entity, int value) => Bars(value, Max(entity), entity.hasTemporaryDamage ? entity.temporaryDamage.value : 0);

    public void OnTemporaryDamage(GameEntity entity, int value) => Bars(entity.hasHealth ? entity.health.value : 0, Max(entity), value);

    public void OnRevive(GameEntity entity)
    {
        // The flag is taken down here, so that a later revive can raise it again.
        entity.isRevive = false;
        Bars(entity.hasHealth ? entity.health.value : 0, Max(entity), 0);
    }

    /// <summary>
    /// Without a maximum, 1 is used, so any health of 1 or more fills the bar.
    /// </summary>
    private static int Max(GameEntity entity) => entity.hasMaxHealth ? entity.maxHealth.value : 1;

    private void Bars(int health, int max, int pending)
    {
        var start = _pendingFill;
        // With health 10 of 10 and 3 pending, the front bar shows 0.7, the rear stays at 1 and the
        // text says 10. When the hit lands, health 7 with nothing pending leaves the front at 0.7
        // and slides the rear down to it.
        HealthFill = Fraction(health - pending, max);
        HealthText = health.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (healthText is not null)
            healthText.Text = HealthText;
        if (healthBar is not null)
        {
            Fill(healthBar, HealthFill);
            healthBar.Color = HealthBarColor.For(HealthFill);
        }
        var end = Fraction(health, max);
        // With no rear bar, or outside a scene, nothing is animated; the end value is only
        // remembered for the next slide.
        if (temporaryDamageBar is null || SceneObject.Scene is null)
        {
            _pendingFill = end;
            return;
        }
        var bar = temporaryDamageBar;
        // Stops the earlier slide first, or two tweens would write the same bar. This finds it
        // through the target set on the next line.
        Runtime.Tweens.KillAll(bar);
        Runtime.Tweens.To(() => start, f => { _pendingFill = f; Fill(bar, f); }, end, 0.3f).SetTarget(bar);
    }

    private void Fill(SpriteRenderer bar, float fraction)
    {
        bar.Size = bar.Size with { X = width * fraction };
        // Shifts the bar left by half of what it lost, keeping its left edge fixed. At width 1.2
        // and fraction 0.5 it is 0.6 wide and centred at -0.3, so the edge stays at -0.6.
        bar.Transform.LocalPosition = bar.Transform.LocalPosition with { X = -width * (1f - fraction) / 2f };
    }

    /// <summary>
    /// A maximum of 0 or less gives an empty bar. Pending damage above the health makes the value
    /// negative, which the clamp turns into 0.
    /// </summary>
    private static float Fraction(int value, int max) => max > 0 ? Math.Clamp((float)value / max, 0f, 1f) : 0f;
}
