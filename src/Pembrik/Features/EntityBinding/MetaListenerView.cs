using Pembrik.Engine.Scenes;

namespace Pembrik.Features.EntityBinding;

/// <summary>
/// A view that listens to meta components through entities of its own; they go when the view goes, so no
/// listener outlives its object.
/// </summary>
public abstract class MetaListenerView : Behaviour
{
    private readonly List<MetaEntity> _listeners = [];

    /// <summary>A fresh meta entity to hold this view's listener components.</summary>
    protected MetaEntity Listen(Contexts contexts)
    {
        var entity = contexts.meta.CreateEntity();
        _listeners.Add(entity);
        return entity;
    }

    protected void StopListening(MetaEntity entity)
    {
        if (_listeners.Remove(entity) && entity.IsEnabled)
            entity.Destroy();
    }

    protected override void OnDestroy()
    {
        foreach (var entity in _listeners)
        {
            if (entity.IsEnabled)
                entity.Destroy();
        }
        _listeners.Clear();
    }
}
