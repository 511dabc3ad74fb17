using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Windows;

/// <summary>
/// Restarts the tweens carrying one id when its window opens and plays those carrying another when
/// it closes, so a screen's entrance and exit are authored as tweens.
/// </summary>
public sealed class TweenAnimateWindow : Behaviour
{
    private Window? _window;

    public string OnOpenTweenId { get; set; } = "";

    public string OnClosedTweenId { get; set; } = "";

    protected override void Awake()
    {
        _window = GetComponentInParent<Window>(includeInactive: true);
        if (_window == null)
        {
            return;
        }
        _window.Opened.Add(OnOpened);
        _window.Closed.Add(OnClosed);
    }

    protected override void OnDestroy()
    {
        _window?.Opened.Remove(OnOpened);
        _window?.Closed.Remove(OnClosed);
    }

    private void OnOpened(Window window)
    {
        if (OnOpenTweenId.Length > 0)
        {
            Runtime.Tweens.Restart(OnOpenTweenId);
        }
    }

    private void OnClosed(Window window)
    {
        if (OnClosedTweenId.Length > 0)
        {
            Runtime.Tweens.Play(OnClosedTweenId);
        }
    }
}
