using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Windows;

/// <summary>Keeps at most one of the windows directly under its object open: opening one closes the others.</summary>
public sealed class SingleWindowGroup : Behaviour
{
    private readonly List<Window> _windows = [];

    public IReadOnlyList<Window> Windows => _windows;

    // Gathered once: windows added later, or inactive now, are not part of the group.
    protected override void Awake()
    {
        foreach (var window in GetComponentsInChildren<Window>())
        {
            if (ReferenceEquals(window.Transform.Parent, Transform))
            {
                _windows.Add(window);
                window.Opened.Add(OnWindowOpened);
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var window in _windows)
        {
            window.Opened.Remove(OnWindowOpened);
        }
    }

    private void OnWindowOpened(Window opened)
    {
        foreach (var window in _windows)
        {
            if (!ReferenceEquals(window, opened))
            {
                window.Close();
            }
        }
    }
}
