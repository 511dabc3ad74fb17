/*
 * Groups a group's entities by key, one reference-comparing set per key, where any number of
 * entities may share a key. The overrides of AddEntity, RemoveEntity and Clear keep the sets and
 * the entities' retain counts in step: an entity is retained once for each set it enters and
 * released once when it leaves.
 */
namespace Pembrik.Engine.Ecs;

/// <summary>Maps each key to the set of entities that carry it.</summary>
public class EntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly Dictionary<TKey, HashSet<TEntity>> _index;

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : this(name, group, getKey, DefaultComparer())
    {
    }

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey, IEqualityComparer<TKey>? comparer)
        : base(name, group, getKey)
    {
        _index = new Dictionary<TKey, HashSet<TEntity>>(comparer);
        // Comes after the dictionary is made, because AddEntity, RemoveEntity and Clear all use
        // it.
        Activate();
    }

    /// <summary>The entities with the key. The set is kept per key and reused, so looking up allocates only once per key.</summary>
    public HashSet<TEntity> GetEntities(TKey key)
    {
        if (!_index.TryGetValue(key, out var entities))
        {
            entities = new HashSet<TEntity>(ReferenceEqualityComparer.Instance);
            _index.Add(key, entities);
        }

        return entities;
    }

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (GetEntities(key).Add(entity))
        {
            entity.Retain(this);
        }
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        if (_index.TryGetValue(key, out var entities) && entities.Remove(entity))
        {
            entity.Release(this);
        }
    }

    /// <summary>
    /// Empties the sets but keeps them in the dictionary, so a set a caller looked up earlier fills
    /// again later.
    /// </summary>
    protected override void Clear()
    {
        foreach (var entities in _index.Values)
        {
            foreach (var entity in entities)
            {
                entity.Release(this);
            }

            entities.Clear();
        }
    }
}
