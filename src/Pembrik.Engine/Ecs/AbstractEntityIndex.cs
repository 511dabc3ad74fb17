namespace Pembrik.Engine.Ecs;

/// <summary>
/// Follows a group: records an entity under the key of the component that entered and drops the key of the one
/// that left. A replace is a leave with the old instance and an enter with the new, so the entity moves keys.
/// The key comes from the instance itself because by the time the removal is told the entity no longer has it.
/// </summary>
public abstract class AbstractEntityIndex<TEntity, TKey> : IEntityIndex
    where TEntity : class, IEntity
{
    private readonly IGroup<TEntity> _group;
    private readonly Func<TEntity, IComponent?, TKey> _getKey;
    private readonly GroupChanged<TEntity> _onEntityAdded;
    private readonly GroupChanged<TEntity> _onEntityRemoved;

    protected AbstractEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
    {
        Name = name;
        _group = group;
        _getKey = getKey;
        _onEntityAdded = OnEntityAdded;
        _onEntityRemoved = OnEntityRemoved;
    }

    public string Name { get; }

    public virtual void Activate()
    {
        _group.OnEntityAdded -= _onEntityAdded;
        _group.OnEntityRemoved -= _onEntityRemoved;
        _group.OnEntityAdded += _onEntityAdded;
        _group.OnEntityRemoved += _onEntityRemoved;

        // Members that were there before the index have no entering instance; the key function reads the entity.
        foreach (var entity in _group)
        {
            AddEntity(GetKey(entity, null), entity);
        }
    }

    public virtual void Deactivate()
    {
        _group.OnEntityAdded -= _onEntityAdded;
        _group.OnEntityRemoved -= _onEntityRemoved;
        Clear();
    }

    public override string ToString() => Name;

    /// <summary>Comparer for keys: identity for reference keys (engine objects), value equality for values and text.</summary>
    protected static IEqualityComparer<TKey>? DefaultComparer() =>
        typeof(TKey).IsValueType ? null
        : typeof(TKey) == typeof(string) ? (IEqualityComparer<TKey>)(object)StringComparer.Ordinal
        : (IEqualityComparer<TKey>)(object)ReferenceEqualityComparer.Instance;

    protected abstract void AddEntity(TKey key, TEntity entity);

    protected abstract void RemoveEntity(TKey key, TEntity entity);

    protected abstract void Clear();

    private TKey GetKey(TEntity entity, IComponent? component)
    {
        var key = _getKey(entity, component);
        if (key is null)
        {
            throw new EcsException(
                "Cannot index " + entity + " in '" + Name + "' under no key!",
                "An entity index needs a key; make sure the key field is set before the component is added.");
        }

        return key;
    }

    private void OnEntityAdded(IGroup<TEntity> group, TEntity entity, int index, IComponent component) =>
        AddEntity(GetKey(entity, component), entity);

    private void OnEntityRemoved(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        var key = _getKey(entity, component);
        if (key is not null)
        {
            RemoveEntity(key, entity);
        }
    }
}
