using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Signals;

/// <summary>Raising a signal is creating a meta entity that carries it for the rest of the frame.</summary>
public static class SignalRaising
{
    public static void Raise(this MetaContext meta, Signal signal) => meta.CreateEntity().AddSignal(signal);
}

/// <summary>A button that raises its signal when clicked.</summary>
public sealed class SignalButton : Behaviour
{
    public Signal? signal;

    private Contexts? _contexts;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void Awake() => SceneObject.GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        if (_contexts is not null && signal is not null)
            _contexts.meta.Raise(signal);
    }
}

/// <summary>Raises its signals, in order, when an engine event calls <see cref="Signal"/>.</summary>
public sealed class SignalEvent : Behaviour
{
    public List<Signal> signals = new();

    private Contexts? _contexts;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    public void Signal()
    {
        if (_contexts is null)
            return;
        foreach (var signal in signals)
            _contexts.meta.Raise(signal);
    }
}
