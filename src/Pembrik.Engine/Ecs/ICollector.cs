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
    HashSet<TEntity> CollectedEntities { get; }
}
