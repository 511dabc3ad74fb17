/*
 * Switches its object on when the entity is created and again at each revive, for which it
 * registers as a listener. It never hides anything; DisableOnDead does that on a kill.
 */
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Health;

/// <summary>Shows its object again when its character is revived.</summary>
public sealed class EnableOnRevive : Behaviour, IGameObjectEntity, IReviveListener
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        SceneObject.SetActive(true);
        goe.Entity!.AddReviveListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public void OnRevive(GameEntity entity) => SceneObject.SetActive(true);
}
