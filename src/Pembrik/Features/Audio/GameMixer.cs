using Pembrik.Engine.Audio;

namespace Pembrik.Features.Audio;

/// <summary>The game's mixer: music and effects groups under the master, each volume exposed to the settings.</summary>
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
}
