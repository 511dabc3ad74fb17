/*
 * Signatures of the synchronous callbacks through which entities, contexts and groups report
 * changes.
 */
namespace Pembrik.Engine.Ecs;

/// <summary>
/// On removal, component is the instance that left, reported before it goes to its pool.
/// </summary>
public delegate void EntityComponentChanged(IEntity entity, int index, IComponent component);

/// <summary>
/// Both components are the same instance when it was changed in place.
/// </summary>
public delegate void EntityComponentReplaced(IEntity entity, int index, IComponent previousComponent, IComponent newComponent);

public delegate void EntityEvent(IEntity entity);

public delegate void ContextEntityChanged(IContext context, IEntity entity);

public delegate void ContextGroupChanged(IContext context, IGroup group);

public delegate void GroupChanged<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    where TEntity : class, IEntity;

public delegate void GroupUpdated<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    where TEntity : class, IEntity;
