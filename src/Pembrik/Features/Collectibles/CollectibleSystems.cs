using Pembrik.Common.Framework;

namespace Pembrik.Features.Collectibles;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class CollectibleSystems : InjectableFeature
{
    public CollectibleSystems(Contexts contexts)
        : base("Collectible Systems")
    {
    }
}
