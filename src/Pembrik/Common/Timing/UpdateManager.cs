using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Timing;

/// <summary>One engine update call per frame, forwarded to every subscribed listener.</summary>
public sealed class UpdateManager : Behaviour
{
    private readonly UpdateListeners _listeners = new();

    public int Count => _listeners.Count;

    public void Subscribe(IUpdateable listener) => _listeners.Subscribe(listener);

    public void UnSubscribe(IUpdateable listener) => _listeners.UnSubscribe(listener);

    protected override void Update() => _listeners.CallAll();
}

/// <summary>The same as <see cref="UpdateManager"/>, after every object's per-frame update.</summary>
public sealed class LateUpdateManager : Behaviour
{
    private readonly UpdateListeners _listeners = new();

    public void Subscribe(IUpdateable listener) => _listeners.Subscribe(listener);

    public void UnSubscribe(IUpdateable listener) => _listeners.UnSubscribe(listener);

    protected override void LateUpdate() => _listeners.CallAll();
}
