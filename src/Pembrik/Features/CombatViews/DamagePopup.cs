using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Tweening;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Haptics;

namespace Pembrik.Features.CombatViews;

/// <summary>
/// The damage a character takes, in red over its head, each hit flying off at the next angle of a fan so that
/// quick hits do not cover each other. Every popup hears every hit; only the hit character's shows it.
/// </summary>
public sealed class DamagePopup : TextPopup, IAnyDealDamageRequestListener
{
    public static readonly Color DamageColor = new(255, 0, 0, 255);

    private IHapticFeedbackService _haptics = null!;
    private int _hits;

    [Inject]
    public void Init(IHapticFeedbackService haptics) => _haptics = haptics;

    public override void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        base.OnEntityCreated(contexts, goe);
        goe.Entity!.AddAnyDealDamageRequestListener(this);
    }

    public void OnAnyDealDamageRequest(GameEntity entity, GameEntity target, int amount) => ShowDamagePopup(target, amount);

    public override void ShowDamagePopup(GameEntity target, int amount)
    {
        if (_entity is null || !ReferenceEquals(target, _entity) || target.CreationIndex != _entity.CreationIndex)
            return;
        // Once per hit, by the popup of the one hit, however many popups the scene holds.
        _haptics.Haptic(HapticFeedbcakType.HeavyImpact);
        base.ShowDamagePopup(target, amount);
        if (LastCopy is not { } copy)
            return;
        copy.Color = DamageColor;
        var angle = AngleOf(_hits++);
        var t = copy.Transform.Parent ?? copy.Transform;
        var to = Direction(angle) * animationDistance;
        var from = t.LocalPosition;
        Runtime.Tweens.To(() => 0f, v => t.LocalPosition = Vector3.Lerp(from, from + to, v), 1f, animationTime)
            .SetEase(moveCurve).SetTarget(t);
    }

    /// <summary>The k-th hit's angle in degrees: 0, −16.7, +33.3, 0, +16.7, −33.3, and again.</summary>
    public static float AngleOf(int hit)
    {
        var side = hit % 2 == 1 ? -50f : 50f;
        var share = Math.Clamp(hit % 3 / 3f, 0f, 1f);
        return side * share;
    }

    /// <summary>Up, turned by the angle about the axis out of the screen.</summary>
    public static Vector3 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f);
    }
}
