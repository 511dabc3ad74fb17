using Pembrik.Core;

namespace Pembrik.Features.Waves;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class WavesSystem : InjectableFeature
{
    public WavesSystem(Contexts contexts)
        : base("Waves System")
    {
    }
}
