/*
 * Fills both current and maximum health from one number when the entity is created, so the
 * fraction EnemyHealthBar draws starts at one.
 */
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Health;

/// <summary>Gives a character its health, full.</summary>
public sealed class AddHealthComponent : Behaviour, IGameObjectEntity
{
    public int health;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        goe.Entity!.ReplaceHealth(health);
        goe.Entity.ReplaceMaxHealth(health);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
