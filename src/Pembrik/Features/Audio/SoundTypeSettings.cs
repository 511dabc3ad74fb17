using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Audio;

/// <summary>
/// The setting of each sound type: where its switch and volume live in the meta context, which mixer parameter it
/// drives and under which keys it is stored. The mixer and save systems of both types and the volume sliders are
/// one rule over these.
/// </summary>
public static class SoundTypeSettings
{
    private static readonly IMatcher<MetaEntity> MusicSetting = MetaMatcher.AnyOf(MetaMatcher.MusicEnabled, MetaMatcher.MusicVolume);
    private static readonly IMatcher<MetaEntity> SfxSetting = MetaMatcher.AnyOf(MetaMatcher.SoundEffectsEnabled, MetaMatcher.SoundEffectsVolume);

    /// <summary>Any entity carrying the type's switch or its volume.</summary>
    public static IMatcher<MetaEntity> Setting(this SoundType type) => type == SoundType.Music ? MusicSetting : SfxSetting;

    public static string MixerParameter(this SoundType type) => type == SoundType.Music ? GameMixer.MusicVolume : GameMixer.SfxVolume;

    public static string EnabledKey(this SoundType type) => type == SoundType.Music ? SoundStorageKeys.Music : SoundStorageKeys.Sfx;

    public static string VolumeKey(this SoundType type) => type == SoundType.Music ? SoundStorageKeys.MusicVolume : SoundStorageKeys.SfxVolume;

    public static bool IsEnabled(this SoundType type, MetaContext meta) => type == SoundType.Music ? meta.isMusicEnabled : meta.isSoundEffectsEnabled;

    /// <summary>The type's volume, or none before the settings are restored.</summary>
    public static float? Volume(this SoundType type, MetaContext meta) => type == SoundType.Music
        ? meta.hasMusicVolume ? meta.musicVolume.value : null
        : meta.hasSoundEffectsVolume ? meta.soundEffectsVolume.value : null;

    /// <summary>Switches the type on or off (only when that changes it) and replaces its volume.</summary>
    public static void Set(this SoundType type, MetaContext meta, bool on, float volume)
    {
        if (type == SoundType.Music)
        {
            if (meta.isMusicEnabled != on)
                meta.isMusicEnabled = on;
            meta.ReplaceMusicVolume(volume);
        }
        else
        {
            if (meta.isSoundEffectsEnabled != on)
                meta.isSoundEffectsEnabled = on;
            meta.ReplaceSoundEffectsVolume(volume);
        }
    }
}
