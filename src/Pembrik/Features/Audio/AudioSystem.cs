using Pembrik.Common.Framework;

namespace Pembrik.Features.Audio;

/// <summary>
/// The sound settings and the end-of-game jingle, on the fixed step. The settings also run on frames while the
/// game is paused (no physics step comes then), so a volume moved on the pause screen is heard at once.
/// </summary>
public class AudioSystem : InjectableFeature
{
    public AudioSystem(Contexts contexts)
        : base("Audio System")
    {
        Add(new InitializeSoundSystem(contexts));
        Add(new UpdateMusicVolumeSystem(contexts));
        Add(new UpdateSfxVolumeSystem(contexts));
        Add(new SaveMusicVolumeSystem(contexts));
        Add(new SaveSfxVolumeSystem(contexts));
        Add(new PlayerGameResultSoundSystem(contexts));
    }
}
