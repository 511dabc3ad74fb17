using Pembrik.Common.Framework;

namespace Pembrik.Features.Audio;

/// <summary>The sound systems of the fixed step; the end-of-game jingle comes last.</summary>
public class AudioSystem : InjectableFeature
{
    public AudioSystem(Contexts contexts)
        : base("Audio System")
    {
        Add(new PlayerGameResultSoundSystem(contexts));
    }
}
