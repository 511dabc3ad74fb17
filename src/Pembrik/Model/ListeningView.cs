using Pembrik.Common.Framework;
using Pembrik.Engine.Scenes;

namespace Pembrik;

/// <summary>
/// A view that listens to meta components: it holds each listener entity through <see cref="ListenerEntity"/> and
/// lets go of them all when it is destroyed, so no listener outlives its object.
/// </summary>
public abstract class ListeningView : Behaviour
{
    private readonly List<ListenerEntity> _listeners = [];

    /// <summary>A meta entity of this view's own, to carry listener components.</summary>
    protected MetaEntity Listen(Contexts contexts)
    {
        var listener = new ListenerEntity(this);
        _listeners.Add(listener);
        return listener.Get(contexts.meta);
    }

    protected override void OnDestroy()
    {
        foreach (var listener in _listeners)
            listener.Release();
        _listeners.Clear();
    }
}
