/*
 * Signals are matched by reference, the open list first, so one in both lists only opens the
 * window. With no Window on the same object, a signal does nothing.
 */
using Pembrik.Common.Gui.Windows;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Signals;

/// <summary>Opens or closes the window on its object on its signals.</summary>
public sealed class SignalWindow : SignalListenerView
{
    public List<Signal> openSignals = new();
    public List<Signal> closeSignals = new();

    private Window? _window;

    protected override void Awake() => _window = SceneObject.GetComponent<Window>();

    public override void OnAnySignal(MetaEntity entity, Signal signal)
    {
        if (Lists(openSignals, signal))
            _window?.Open();
        else if (Lists(closeSignals, signal))
            _window?.Close();
    }
}
