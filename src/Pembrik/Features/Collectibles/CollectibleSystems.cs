using Pembrik.Common.Framework;
using Pembrik.Features.Offers;

namespace Pembrik.Features.Collectibles;

/// <summary>Holds this feature's systems in their order under the system roots; the offer choice is the third.</summary>
public class CollectibleSystems : InjectableFeature
{
    public CollectibleSystems(Contexts contexts)
        : base("Collectible Systems")
    {
        Add(new PickOfferSystem(contexts));
    }
}
