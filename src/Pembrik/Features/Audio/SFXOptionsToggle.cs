using Pembrik.Common.Gui;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Audio;

/// <summary>One switch for all sound: music and effects go on or off together, stored at once.</summary>
public sealed class SFXOptionsToggle : ColouredToggleButton
{
    public string musicPersistentName = SoundStorageKeys.Music;
    public string sfxPersistentName = SoundStorageKeys.Sfx;

    private IStorageService _storageService = null!;
    private Contexts _contexts = null!;

    [Inject]
    public void Init(IStorageService storageService, Contexts contexts)
    {
        _storageService = storageService;
        _contexts = contexts;
        Bind(IsOn());
    }

    protected override void OnClicked()
    {
        var on = !IsOn();
        _storageService.SetBool(musicPersistentName, on);
        _storageService.SetBool(sfxPersistentName, on);
        _storageService.SaveImmiediate();
        Show(on);
        _contexts.meta.isMusicEnabled = on;
        _contexts.meta.isSoundEffectsEnabled = on;
    }

    // A fresh install plays its music, so a missing key reads as on: the button shows what is heard.
    private bool IsOn() => !_storageService.HasKey(musicPersistentName) || _storageService.GetBool(musicPersistentName, true);
}
