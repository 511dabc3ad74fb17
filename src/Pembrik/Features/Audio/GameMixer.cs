using Pembrik.Engine.Audio;

namespace Pembrik.Features.Audio;

/// <summary>
/// The game's mixer: music and effects groups under the master, each volume exposed to the settings. The settings
/// hold volumes from 0 to 1; this is the one place they become decibels.
/// </summary>
public static class GameMixer
{
    public const string MusicVolume = "MusicVolume";
    public const string SfxVolume = "SfxVolume";

    /// <summary>Effects sit this far under the music, so they never drown it.</summary>
    public const float EffectsUnderMusicDecibels = -12f;

    public static AudioMixer Create(AudioConfig config)
    {
        var mixer = new AudioMixer("Game");
        var music = mixer.AddGroup(config.musicOutput);
        var sfx = mixer.AddGroup(config.sfxOutput);
        mixer.ExposeVolume(MusicVolume, music);
        mixer.ExposeVolume(SfxVolume, sfx, EffectsUnderMusicDecibels);
        return mixer;
    }

    /// <summary>
    /// What a channel's parameter is set to: silent (-80 dB) when the channel is off or at volume 0, otherwise the
    /// volume's loudness in decibels (1 is 0 dB, 0.5 about -6 dB) on top of the channel's own level.
    /// </summary>
    public static float ToDecibels(string parameter, bool enabled, float volume)
    {
        if (!enabled || !(volume > 0f))
            return Decibels.Silent;
        var level = parameter == SfxVolume ? EffectsUnderMusicDecibels : 0f;
        return Math.Max(Decibels.Silent, Decibels.FromLinear(Math.Min(volume, 1f)) + level);
    }

    public static void Apply(AudioMixer mixer, string parameter, bool enabled, float volume) =>
        mixer.SetFloat(parameter, ToDecibels(parameter, enabled, volume));
}
