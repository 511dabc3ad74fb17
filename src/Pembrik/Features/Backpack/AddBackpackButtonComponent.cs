/*
 * Flags the entity bound to this scene object as the backpack button's, so that BackpackButton can
 * adopt it instead of creating one.
 */
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Backpack;

/// <summary>Marks its object's entity as the backpack button's.</summary>
public sealed class AddBackpackButtonComponent : Behaviour, IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.isBackpackButton = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
