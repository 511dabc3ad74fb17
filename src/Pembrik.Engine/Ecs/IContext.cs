/*
 * Declares contexts in two layers. The plain interface names no entity class, so IContexts can
 * hold contexts of different entity classes in one array, while the generic one adds the members
 * whose signatures need the class.
 */
namespace Pembrik.Engine.Ecs;

/// <summary>What every context offers regardless of its entity class.</summary>
public interface IContext
{
    event ContextEntityChanged? OnEntityCreated;

    event ContextEntityChanged? OnEntityWillBeDestroyed;

    event ContextEntityChanged? OnEntityDestroyed;

    event ContextGroupChanged? OnGroupCreated;

    int TotalComponents { get; }

    ComponentPool[] ComponentPools { get; }

    ContextInfo ContextInfo { get; }

    int Count { get; }

    void DestroyAllEntities();

    void AddEntityIndex(IEntityIndex entityIndex);

    /// <summary>
    /// IEntityIndex has no lookup by key, so callers cast the result to the concrete index.
    /// </summary>
    IEntityIndex GetEntityIndex(string name);

    void ResetCreationIndex();

    void ClearComponentPool(int index);

    void ClearComponentPools();

    void Reset();
}

public interface IContext<TEntity> : IContext
    where TEntity : class, IEntity
{
    TEntity CreateEntity();

    bool HasEntity(TEntity entity);

    TEntity[] GetEntities();

    /// <summary>
    /// Matchers built apart from the same index sets are equal, so either can stand for the same
    /// group.
    /// </summary>
    IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher);
}

/// <summary>A set of contexts, such as the game's.</summary>
public interface IContexts
{
    IContext[] allContexts { get; }
}
