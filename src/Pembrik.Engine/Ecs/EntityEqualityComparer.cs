namespace Pembrik.Engine.Ecs;

/// <summary>
/// Entities are the same only when they are the same object, and they hash by their creation index: cheaper than
/// asking the runtime for an object's identity hash, and stable for as long as a set can hold the entity (the index
/// changes only when a released entity is handed out again).
/// </summary>
public sealed class EntityEqualityComparer<TEntity> : IEqualityComparer<TEntity>
    where TEntity : class, IEntity
{
    public static readonly EntityEqualityComparer<TEntity> Instance = new();

    private EntityEqualityComparer()
    {
    }

    public bool Equals(TEntity? x, TEntity? y) => ReferenceEquals(x, y);

    public int GetHashCode(TEntity entity) => entity.CreationIndex;
}
