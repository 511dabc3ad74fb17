using Pembrik.Content.Configs;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Signals;

/// <summary>Calls what the scene bound to it on its signals; a signal in both lists calls both, activate first.</summary>
public sealed class InvokeOnSignal : SignalListenerView
{
    public List<Signal> activateSignals = new();
    public List<Signal> deactivateSignals = new();
    public UiEvent OnActivateSignal = new();
    public UiEvent OnDeactivateSignal = new();

    public override void OnAnySignal(MetaEntity entity, Signal signal)
    {
        if (Lists(activateSignals, signal))
            OnActivateSignal.Invoke();
        if (Lists(deactivateSignals, signal))
            OnDeactivateSignal.Invoke();
    }
}
