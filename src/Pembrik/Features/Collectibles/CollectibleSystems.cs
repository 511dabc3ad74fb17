using Pembrik.Common.Framework;

namespace Pembrik.Features.Collectibles;

/// <summary>Collects pickups on contact, hides keys that are not due, remembers claims and removes claimed pickups.</summary>
public class CollectibleSystems : InjectableFeature
{
    public CollectibleSystems(Contexts contexts)
        : base("Collectible Systems")
    {
        Add(new PickCollectibleSystem(contexts));
        Add(new EnableKeySystem(contexts));
        Add(new SaveCollectedCollectibleSystem(contexts));
        Add(new DestroyClaimedCollectiblesSystem(contexts));
    }
}
