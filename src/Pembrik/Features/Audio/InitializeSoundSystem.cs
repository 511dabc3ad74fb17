using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Audio;

/// <summary>Restores the sound settings; a fresh install has music and effects on at full volume.</summary>
public sealed class InitializeSoundSystem(Contexts contexts) : IInitializeSystem
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    public void Initialize()
    {
        var meta = contexts.meta;
        meta.ReplaceMusicVolume(_storage.GetFloatWithin(SoundStorageKeys.MusicVolume, SoundStorageKeys.DefaultVolume, 0f, 1f));
        meta.ReplaceSoundEffectsVolume(_storage.GetFloatWithin(SoundStorageKeys.SfxVolume, SoundStorageKeys.DefaultVolume, 0f, 1f));

        // A channel stored as off is first switched on and then off, so that the removal reaches the mixer in the
        // first pass (the mixer systems react to the flag changing, and a flag never set never changes).
        var music = IsOn(SoundStorageKeys.Music);
        if (!music)
            meta.isMusicEnabled = true;
        meta.isMusicEnabled = music;

        var effects = IsOn(SoundStorageKeys.Sfx);
        if (!effects)
            meta.isSoundEffectsEnabled = true;
        meta.isSoundEffectsEnabled = effects;
    }

    private bool IsOn(string key) => !_storage.HasKey(key) || _storage.GetBool(key, true);
}
