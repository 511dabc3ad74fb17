using Pembrik.Common.Events;
using Pembrik.Engine.Platform;

namespace Pembrik.Common.AppEvents;

/// <summary>
/// Turns the runtime's pause and quit notifications into framework events. The events exist from
/// construction on, so a notification that comes early is delivered to whoever listens by then.
/// </summary>
public class ApplicationEventManager : IApplicationEventService
{
    private EngineRuntime? _runtime;
    private bool _quitRaised;

    /// <param name="runtime">When the container has the runtime bound, the manager listens to it at once.</param>
    public ApplicationEventManager(EngineRuntime? runtime = null)
    {
        if (runtime != null)
        {
            Attach(runtime);
        }
    }

    public BetterEvent ApplicationQuit { get; } = new(EventCapacity.Default);

    public BetterEvent<bool> ApplicationPause { get; } = new(EventCapacity.Default);

    /// <summary>Listens to the runtime's focus and quit notifications (only one runtime at a time).</summary>
    public void Attach(EngineRuntime runtime)
    {
        Detach();
        _runtime = runtime;
        runtime.PauseChanged += OnApplicationPause;
        runtime.Quitting += OnApplicationQuit;
    }

    public void Detach()
    {
        if (_runtime == null)
        {
            return;
        }
        _runtime.PauseChanged -= OnApplicationPause;
        _runtime.Quitting -= OnApplicationQuit;
        _runtime = null;
    }

    public void OnApplicationPause(bool pause) => ApplicationPause.Invoke(pause);

    /// <summary>Raises the quit event; a second quit notification (window close then process exit) is ignored.</summary>
    public void OnApplicationQuit()
    {
        if (_quitRaised)
        {
            return;
        }
        _quitRaised = true;
        ApplicationQuit.Invoke();
    }
}
