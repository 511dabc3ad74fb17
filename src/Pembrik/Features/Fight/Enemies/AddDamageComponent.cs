/*
 * Writes its configured damage onto the entity when that is created;
 * EnemyAttackRequestProcessingSystem later reads it from there for each hit.
 */
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Enemies;

/// <summary>Gives an enemy the damage of its hit.</summary>
public sealed class AddDamageComponent : Behaviour, IGameObjectEntity
{
    public int damage;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.ReplaceDamage(damage);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
