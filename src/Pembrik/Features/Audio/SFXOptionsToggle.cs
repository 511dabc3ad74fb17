using Pembrik.Common.Gui;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Audio;

/// <summary>
/// One switch for all sound: music and effects go on or off together, stored at once. It shows, and switches from,
/// the state in force, so it stays true when a volume slider has switched a channel on or off meanwhile.
/// </summary>
public sealed class SFXOptionsToggle : SettingSwitch
{
    public string musicPersistentName = SoundStorageKeys.Music;
    public string sfxPersistentName = SoundStorageKeys.Sfx;

    private Contexts? _contexts;

    [Inject]
    public void Init(IStorageService storageService, Contexts contexts)
    {
        _contexts = contexts;
        Bind(storageService);
    }

    protected override bool FollowsState => true;

    protected override void Store(bool on)
    {
        Storage.SetBool(musicPersistentName, on);
        Storage.SetBool(sfxPersistentName, on);
        _contexts!.meta.isMusicEnabled = on;
        _contexts.meta.isSoundEffectsEnabled = on;
    }

    // Before the settings are restored a fresh install plays its music, so a missing key reads as on.
    protected override bool IsOn()
    {
        var meta = _contexts?.meta;
        if (meta is { hasMusicVolume: true })
            return meta.isMusicEnabled || meta.isSoundEffectsEnabled;
        return !Storage.HasKey(musicPersistentName) || Storage.GetBool(musicPersistentName, true);
    }
}
