using Pembrik.Common.Gui;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Haptics;

/// <summary>
/// Switches vibration on and off. The scene gives it the key the game reads at start, so the choice carries over a
/// restart; its colour shows whether vibration is on.
/// </summary>
public sealed class ToggleHapticButton : SettingSwitch
{
    /// <summary>Where the choice is stored: true means vibration is off.</summary>
    public string persistentName = HapticStorageKeys.HapticDisabled;

    private Contexts _contexts = null!;

    [Inject]
    public void Init(IStorageService storageService, Contexts contexts)
    {
        _contexts = contexts;
        Bind(storageService);
    }

    protected override bool IsOn() => !Storage.GetBool(persistentName, false);

    protected override void Store(bool on)
    {
        Storage.SetBool(persistentName, !on);
        _contexts.meta.isHapticDisabled = !on;
    }
}
