using Pembrik.Engine.Ecs;

namespace Pembrik;

/// <summary>Destroys every entity of a group in the cleanup pass; for groups that no generated cleanup covers.</summary>
public sealed class CleanupGroupSystem<TEntity> : ICleanupSystem
    where TEntity : class, IEntity
{
    readonly IGroup<TEntity> _group;
    readonly List<TEntity> _buffer;

    public CleanupGroupSystem(IGroup<TEntity> group)
    {
        _group = group;
        _buffer = new List<TEntity>();
    }

    public void Cleanup()
    {
        foreach (var entity in _group.GetEntities(_buffer))
        {
            entity.Destroy();
        }
    }
}
