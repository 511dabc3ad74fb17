namespace Pembrik.Features.Audio;

/// <summary>Which mixer group a pooled player is heard through.</summary>
public enum SoundType
{
    Music = 0,
    Sfx = 1,
}
