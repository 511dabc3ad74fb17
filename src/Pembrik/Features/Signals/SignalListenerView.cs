using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Signals;

/// <summary>
/// Base of the views that react to signals. The registration lives on a meta entity of the view's own, so
/// deactivating the object does not stop it; destroying the view does.
/// </summary>
public abstract class SignalListenerView : Behaviour, IAnySignalListener
{
    private MetaEntity? _listenerEntity;

    [Inject]
    public void Init(Contexts contexts)
    {
        _listenerEntity = contexts.meta.CreateEntity();
        _listenerEntity.AddAnySignalListener(this);
    }

    public abstract void OnAnySignal(MetaEntity entity, Signal signal);

    protected override void OnDestroy()
    {
        _listenerEntity?.Destroy();
        _listenerEntity = null;
    }

    protected static bool Lists(List<Signal> signals, Signal signal)
    {
        foreach (var listed in signals)
        {
            if (ReferenceEquals(listed, signal))
                return true;
        }
        return false;
    }
}
