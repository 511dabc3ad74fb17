using Pembrik.Content.Configs;

namespace Pembrik.Features.Signals;

/// <summary>Shows its object on one set of signals and hides it on another; a signal in both shows it.</summary>
public sealed class ActivateOnSignal : SignalListenerView
{
    public bool startActive;
    public List<Signal> activateSignals = new();
    public List<Signal> deactivateSignals = new();

    protected override void Awake() => SceneObject.SetActive(startActive);

    public override void OnAnySignal(MetaEntity entity, Signal signal)
    {
        if (Lists(activateSignals, signal))
            SceneObject.SetActive(true);
        else if (Lists(deactivateSignals, signal))
            SceneObject.SetActive(false);
    }
}
