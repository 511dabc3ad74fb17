namespace Pembrik.Engine.Ecs;

/// <summary>Gathers the entities that changed in some groups until someone clears it.</summary>
public interface ICollector
{
    int Count { get; }

    void Activate();

    void Deactivate();

    void ClearCollectedEntities();
}

public interface ICollector<TEntity> : ICollector
    where TEntity : class, IEntity
{
    /// <summary>Each gathered entity once, in the order it was first gathered.</summary>
    IReadOnlyList<TEntity> CollectedEntities { get; }
}
