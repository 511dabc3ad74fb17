namespace Pembrik.Features.Audio;

/// <summary>Where the sound settings are stored; each missing key reads as on, or as full volume.</summary>
public static class SoundStorageKeys
{
    public const string Music = "pbk.music";
    public const string Sfx = "pbk.sfx";
    public const string MusicVolume = "pbk.Volume";
    public const string SfxVolume = "pbk.sfxVolume";

    public const float DefaultVolume = 1f;
}
