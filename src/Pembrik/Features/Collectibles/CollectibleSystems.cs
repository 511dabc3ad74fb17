using Pembrik.Common.Framework;
using Pembrik.Features.Offers;

namespace Pembrik.Features.Collectibles;

/// <summary>Collects pickups on contact, hides keys that are not due, chooses the offer, remembers claims and removes claimed pickups.</summary>
public class CollectibleSystems : InjectableFeature
{
    public CollectibleSystems(Contexts contexts)
        : base("Collectible Systems")
    {
        Add(new PickCollectibleSystem(contexts));
        Add(new EnableKeySystem(contexts));
        Add(new PickOfferSystem(contexts));
        Add(new SaveCollectedCollectibleSystem(contexts));
        Add(new DestroyClaimedCollectiblesSystem(contexts));
    }
}
