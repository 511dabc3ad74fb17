namespace Pembrik.Engine.Ecs;

/// <summary>
/// The one listener every entity has, its context: told of each change directly, before the entity's events, so
/// the groups are current for every other listener and the context pays no delegate per entity it makes.
/// </summary>
internal interface IEntityObserver
{
    void ComponentAddedOrRemoved(IEntity entity, int index, IComponent component);

    void ComponentReplaced(IEntity entity, int index, IComponent previousComponent, IComponent newComponent);

    void EntityReleased(IEntity entity);

    void DestroyEntity(IEntity entity);
}
