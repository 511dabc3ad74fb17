using System.Numerics;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Player;

/// <summary>
/// The hero flinches back when it loses health, and stands up again when revived: the death clip left it faded
/// and sunk, and nothing else would bring it back before its next attack.
/// </summary>
public sealed class PlayerAnimationBehaviour : Behaviour, IGameObjectEntity, IHealthListener, IReviveListener
{
    public static readonly Vector3 Flinch = new(-0.25f, 0f, 0f);
    public const float FlinchTime = 0.25f;

    private Contexts? _contexts;
    private Tween? _punch;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _contexts = contexts;
        goe.Entity!.AddHealthListener(this);
        goe.Entity.AddReviveListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _contexts = null;

    public void OnHealth(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts || !contexts.meta.hasPlayerStats || value >= contexts.meta.playerStats.value.maxHP)
            return;
        var t = Transform;
        if (_punch is { IsActive: true })
            _punch.Complete();
        _punch = Runtime.Tweens.Punch(() => t.LocalPosition, p => t.LocalPosition = p, Flinch, FlinchTime, vibrato: 0, elasticity: 0f);
    }

    public void OnRevive(GameEntity entity) => SceneObject.GetComponentInParent<Animator>()?.Rebind();
}
