using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Audio;

/// <summary>
/// One of the two sound settings (music, effects): where its switch and volume live in the meta context, which mixer
/// parameter it drives and under which keys it is stored. The mixer and save systems of both are the same rule.
/// </summary>
public sealed class SoundChannel
{
    public static readonly SoundChannel Music = new(
        MetaMatcher.MusicEnabled, MetaMatcher.MusicVolume, GameMixer.MusicVolume, SoundStorageKeys.Music, SoundStorageKeys.MusicVolume,
        static meta => meta.isMusicEnabled, static meta => meta.hasMusicVolume ? meta.musicVolume.value : null);

    public static readonly SoundChannel Effects = new(
        MetaMatcher.SoundEffectsEnabled, MetaMatcher.SoundEffectsVolume, GameMixer.SfxVolume, SoundStorageKeys.Sfx, SoundStorageKeys.SfxVolume,
        static meta => meta.isSoundEffectsEnabled, static meta => meta.hasSoundEffectsVolume ? meta.soundEffectsVolume.value : null);

    private readonly Func<MetaContext, bool> _enabled;
    private readonly Func<MetaContext, float?> _volume;

    private SoundChannel(IMatcher<MetaEntity> enabled, IMatcher<MetaEntity> volume, string mixerParameter, string enabledKey, string volumeKey,
        Func<MetaContext, bool> isEnabled, Func<MetaContext, float?> storedVolume)
    {
        Setting = MetaMatcher.AnyOf(enabled, volume);
        MixerParameter = mixerParameter;
        EnabledKey = enabledKey;
        VolumeKey = volumeKey;
        _enabled = isEnabled;
        _volume = storedVolume;
    }

    /// <summary>Any entity carrying the channel's switch or its volume.</summary>
    public IMatcher<MetaEntity> Setting { get; }

    public string MixerParameter { get; }

    public string EnabledKey { get; }

    public string VolumeKey { get; }

    public bool IsEnabled(MetaContext meta) => _enabled(meta);

    /// <summary>The channel's volume, or none before the settings are restored.</summary>
    public float? Volume(MetaContext meta) => _volume(meta);
}
