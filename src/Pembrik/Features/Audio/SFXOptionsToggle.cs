using Pembrik.Common.Gui;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Audio;

/// <summary>
/// One switch for all sound: music and effects go on or off together, stored at once. It shows, and switches from,
/// the state in force, so it stays true when a volume slider has switched a channel on or off meanwhile.
/// </summary>
public sealed class SFXOptionsToggle : ColouredToggleButton
{
    public string musicPersistentName = SoundStorageKeys.Music;
    public string sfxPersistentName = SoundStorageKeys.Sfx;

    private IStorageService _storageService = null!;
    private Contexts? _contexts;
    private bool _shown;

    [Inject]
    public void Init(IStorageService storageService, Contexts contexts)
    {
        _storageService = storageService;
        _contexts = contexts;
        _shown = IsOn();
        Bind(_shown);
    }

    protected override void Update()
    {
        var on = IsOn();
        if (on != _shown)
            Show(_shown = on);
    }

    protected override void OnClicked()
    {
        var on = !IsOn();
        _storageService.SetBool(musicPersistentName, on);
        _storageService.SetBool(sfxPersistentName, on);
        _storageService.SaveImmiediate();
        Show(_shown = on);
        _contexts!.meta.isMusicEnabled = on;
        _contexts.meta.isSoundEffectsEnabled = on;
    }

    // Before the settings are restored a fresh install plays its music, so a missing key reads as on.
    private bool IsOn()
    {
        var meta = _contexts?.meta;
        if (meta is { hasMusicVolume: true })
            return meta.isMusicEnabled || meta.isSoundEffectsEnabled;
        return !_storageService.HasKey(musicPersistentName) || _storageService.GetBool(musicPersistentName, true);
    }
}
