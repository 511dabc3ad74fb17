namespace Pembrik.Features.EntityBinding;

/// <summary>
/// An entity part: adds its components to a scene object's entity when the entity is created and lets go when
/// it is destroyed. Either a behaviour on the object or below it, or a shared processor named by the binding.
/// </summary>
public interface IGameObjectEntity
{
    void OnEntityCreated(Contexts contexts, GameObjectEntity goe);

    void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe);
}
