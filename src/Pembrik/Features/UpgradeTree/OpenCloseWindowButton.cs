/*
 * Ties a button to a window: Start finds the button and subscribes Click, which asks the window
 * for its state and flips it. With no window set, a click does nothing.
 */
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.UpgradeTree;

/// <summary>Opens its window, or closes it when it is open.</summary>
public sealed class OpenCloseWindowButton : Behaviour
{
    public Window? window;

    private Button? _button;

    protected override void Start()
    {
        // The button on this object wins; only without one is a child used, even an inactive one.
        _button = GetComponent<Button>() ?? GetComponentInChildren<Button>(includeInactive: true);
        _button?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        if (window == null)
            return;
        if (window.IsActive)
            window.Close();
        else
            window.Open();
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Click);
}
