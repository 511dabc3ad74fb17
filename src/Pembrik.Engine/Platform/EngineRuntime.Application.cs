namespace Pembrik.Engine.Platform;

// What the application as a whole goes through: losing and regaining the focus, and quitting.
public sealed partial class EngineRuntime
{
    private bool _hasFocus = true;
    private bool _quitRaised;
    private volatile bool _quitRequested;

    /// <summary>Raised with false when the window loses the focus and true when it gets it back.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the application is paused (it lost the focus) and false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once, when the main loop ends or the host shuts the runtime down.</summary>
    public event Action? Quitting;

    public bool HasFocus => _hasFocus;

    public bool HasQuit => _quitRaised;

    /// <summary>True once the game (or the system, through a signal) asked to quit; the main loop ends after the frame it is in.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>
    /// Asks the main loop to stop, as closing the window does; the shutdown follows when the loop ends. Safe from any
    /// thread, so a signal handler may call it: it only sets the flag that the loop reads.
    /// </summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Ends the application: raises <see cref="Quitting"/> the first time, later calls do nothing.</summary>
    public void Shutdown()
    {
        if (_quitRaised)
        {
            return;
        }
        _quitRaised = true;
        Raise(Quitting);
    }

    private void PollFocus()
    {
        var focused = Backend.Window.IsFocused;
        if (focused == _hasFocus)
        {
            return;
        }
        _hasFocus = focused;
        Raise(FocusChanged, focused);
        Raise(PauseChanged, !focused);
    }

    private void Raise(Action? handlers) => Raise(handlers, 0, static (handler, _) => ((Action)handler)());

    private void Raise(Action<bool>? handlers, bool value) => Raise(handlers, value, static (handler, v) => ((Action<bool>)handler)(v));

    // A failing listener must not keep the others (the saver among them) from hearing of it.
    private void Raise<T>(Delegate? handlers, T value, Action<Delegate, T> call)
    {
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call(handler, value);
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }
    }
}
