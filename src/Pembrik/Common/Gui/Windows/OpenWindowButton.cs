/*
 * Listens to its button only while enabled, and turns each click into one call on the assigned
 * window.
 */
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Windows;

/// <summary>Opens (or, with <see cref="close"/>, closes) a window when its button is clicked.</summary>
public sealed class OpenWindowButton : Behaviour
{
    public Window? window;
    public bool close;

    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable() => _button?.OnClick.AddListener(Click);

    protected override void OnDisable() => _button?.OnClick.RemoveListener(Click);

    public void Click()
    {
        if (window == null)
            return;
        // Opening a window that is already open raises Opened again, whereas closing a closed one
        // raises nothing.
        if (close)
            window.Close();
        else
            window.Open();
    }
}
