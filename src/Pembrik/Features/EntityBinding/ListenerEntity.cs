using Pembrik.Engine.Ecs;

namespace Pembrik.Features.EntityBinding;

/// <summary>
/// An entity of any context that exists only to carry a view's listeners. It is held, so a level reset that destroys
/// it cannot hand the same object to someone else before the view lets go; the view releases it when destroyed, so
/// a destroyed view hears nothing more and leaves nothing behind.
/// </summary>
public sealed class ListenerEntity
{
    private readonly object _owner;
    private IEntity? _entity;

    public ListenerEntity(object owner) => _owner = owner;

    /// <summary>The live listener entity, made anew when there is none or the last one was destroyed by a reset.</summary>
    public TEntity Get<TEntity>(IContext<TEntity> context)
        where TEntity : class, IEntity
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
