using Pembrik.Common.Events;

namespace Pembrik.Common.AppEvents;

/// <summary>
/// Turns the engine's pause and quit notifications into framework events. The events exist from
/// construction on, so a notification that comes early is delivered to whoever listens by then.
/// </summary>
public class ApplicationEventManager : IApplicationEventService
{
    private bool _quitRaised;

    public BetterEvent ApplicationQuit { get; } = new(EventCapacity.Default);

    public BetterEvent<bool> ApplicationPause { get; } = new(EventCapacity.Default);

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
