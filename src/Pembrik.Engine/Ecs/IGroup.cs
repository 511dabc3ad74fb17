namespace Pembrik.Engine.Ecs;

/// <summary>The entities of a context that currently match a matcher, kept current as components change.</summary>
public interface IGroup
{
    int Count { get; }
}

public interface IGroup<TEntity> : IGroup, IEnumerable<TEntity>
    where TEntity : class, IEntity
{
    event GroupChanged<TEntity>? OnEntityAdded;

    event GroupChanged<TEntity>? OnEntityRemoved;

    event GroupUpdated<TEntity>? OnEntityUpdated;

    IMatcher<TEntity> Matcher { get; }

    bool ContainsEntity(TEntity entity);

    TEntity[] GetEntities();

    List<TEntity> GetEntities(List<TEntity> buffer);

    TEntity? GetSingleEntity();

    new GroupEnumerator<TEntity> GetEnumerator();

    /// <summary>The members, each beside its component at an all-of index of the matcher.</summary>
    GroupWalk<TEntity, TComponent> Walk<TComponent>(int index)
        where TComponent : class, IComponent;
}
