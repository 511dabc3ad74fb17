using Pembrik.Core;

namespace Pembrik.Features.Audio;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class AudioSystem : InjectableFeature
{
    public AudioSystem(Contexts contexts)
        : base("Audio System")
    {
    }
}
