using Pembrik.Engine.Ecs;

namespace Pembrik.Common.Framework;

/// <summary>
/// An entity of any context (game, meta or input) that exists only to carry a view's listeners. It is held, so a
/// reset that destroys it cannot hand the same object to someone else before the view lets go; the view releases it
/// when it is destroyed, and its listeners go with it.
/// </summary>
public sealed class ListenerEntity
{
    private readonly object _owner;
    private Entity? _entity;

    /// <summary>The owner names who holds the entity; without one the helper holds it itself.</summary>
    public ListenerEntity(object? owner = null) => _owner = owner ?? this;

    /// <summary>The live listener entity, made anew when there is none or the last one was destroyed by a reset.</summary>
    public TEntity Get<TEntity>(IContext<TEntity> context)
        where TEntity : Entity
    {
        if (_entity is TEntity { IsEnabled: true } live)
            return live;
        Release();
        var entity = context.CreateEntity();
        entity.Retain(_owner);
        _entity = entity;
        return entity;
    }

    public bool IsLive => _entity is { IsEnabled: true };

    /// <summary>Destroys the entity unless a reset has already, and lets go of it.</summary>
    public void Release()
    {
        if (_entity == null)
            return;
        if (_entity.IsEnabled)
            _entity.Destroy();
        _entity.Release(_owner);
        _entity = null;
    }
}
