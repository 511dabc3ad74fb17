using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Windows;

/// <summary>
/// Something that reacts to a window opening and closing while it is enabled. The window is the one
/// on its own object or the nearest one above it.
/// </summary>
public abstract class WindowBehaviour : Behaviour
{
    private Window? _window;
    private bool _looked;

    /// <summary>The window reacted to; null when there is none above (the behaviour stays inert).</summary>
    public Window? Window
    {
        get
        {
            if (!_looked)
            {
                _looked = true;
                _window = FindWindow();
            }
            return _window;
        }
    }

    /// <summary>Only the own object by default when false; the nearest ancestor too when true.</summary>
    protected virtual bool SearchParents => true;

    protected virtual void OnWindowOpened(Window window)
    {
    }

    protected virtual void OnWindowClosed(Window window)
    {
    }

    protected override void OnEnable()
    {
        if (Window is { } window)
        {
            window.Opened.Add(OnWindowOpened);
            window.Closed.Add(OnWindowClosed);
        }
    }

    protected override void OnDisable()
    {
        if (Window is { } window)
        {
            window.Opened.Remove(OnWindowOpened);
            window.Closed.Remove(OnWindowClosed);
        }
    }

    private Window? FindWindow() =>
        SearchParents ? GetComponentInParent<Window>(includeInactive: true) : GetComponent<Window>();
}
