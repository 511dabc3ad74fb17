namespace Pembrik.Engine.Ecs;

/// <summary>Maps each key to exactly one entity; a second entity with a recorded key is an error.</summary>
public class PrimaryEntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _index;

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : this(name, group, getKey, DefaultComparer())
    {
    }

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey, IEqualityComparer<TKey>? comparer)
        : base(name, group, getKey)
    {
        _index = new Dictionary<TKey, TEntity>(comparer);
        Activate();
    }

    public int Count => _index.Count;

    public TEntity? GetEntity(TKey key) => _index.GetValueOrDefault(key);

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (!_index.TryAdd(key, entity))
        {
            throw new EcsException(
                "Cannot add " + entity + " to '" + Name + "': the key '" + key + "' already belongs to " + _index[key] + "!",
                "A primary entity index allows only one entity per key.");
        }

        entity.Retain(this);
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        // Only drop the key if it is this entity's, so a stale key cannot unhook another entity.
        if (_index.TryGetValue(key, out var recorded) && ReferenceEquals(recorded, entity))
        {
            _index.Remove(key);
            entity.Release(this);
        }
    }

    protected override void Clear()
    {
        foreach (var entity in _index.Values)
        {
            entity.Release(this);
        }

        _index.Clear();
    }
}
