using Pembrik.Common.Gui;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Haptics;

/// <summary>
/// Switches vibration on and off. The scene gives it the key the game reads at start, so the choice carries over a
/// restart; its colour shows whether vibration is on.
/// </summary>
public sealed class ToggleHapticButton : ColouredToggleButton
{
    /// <summary>Where the choice is stored: true means vibration is off.</summary>
    public string persistentName = HapticStorageKeys.HapticDisabled;

    private IStorageService _storageService = null!;
    private Contexts _contexts = null!;

    [Inject]
    public void Init(IStorageService storageService, Contexts contexts)
    {
        _storageService = storageService;
        _contexts = contexts;
        Bind(isOn: !_storageService.GetBool(persistentName, false));
    }

    protected override void OnClicked()
    {
        var disabled = !_storageService.GetBool(persistentName, false);
        _storageService.SetBool(persistentName, disabled);
        _storageService.SaveImmiediate();
        _contexts.meta.isHapticDisabled = disabled;
        Show(isOn: !disabled);
    }
}
