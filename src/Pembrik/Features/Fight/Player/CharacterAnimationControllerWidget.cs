using Pembrik.Engine.Particles;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Player;

/// <summary>
/// The character's animation events: the attack clip calls <see cref="TriggerAttack"/> at its hit, which is
/// what deals the damage; the other events play effects.
/// </summary>
public sealed class CharacterAnimationControllerWidget : Behaviour, IGameObjectEntity
{
    private GameEntity? _entity;

    public SceneObject? chargedEffect;
    public SceneObject? damageEffect;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => _entity = goe.Entity;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void TriggerAttack()
    {
        if (_entity is { IsEnabled: true })
            _entity.isAttackRequest = true;
    }

    public void TriggerCameraShake()
    {
        if (_entity is { IsEnabled: true })
            _entity.isCriticalHitRequest = true;
    }

    public void TriggerWeaponCharged()
    {
        if (chargedEffect is null || _entity is not { IsEnabled: true })
            return;
        if (_entity.hasPlayerWeapon)
            chargedEffect.Transform.Position = _entity.playerWeapon.value.Transform.Position;
        chargedEffect.GetComponent<ParticleSystem>()?.Play();
    }

    public void TriggerDamageVFX() => damageEffect?.GetComponent<ParticleSystem>()?.Play();
}
