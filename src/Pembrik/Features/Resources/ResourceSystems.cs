using Pembrik.Core;

namespace Pembrik.Features.Resources;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class ResourceSystems : InjectableFeature
{
    public ResourceSystems(Contexts contexts)
        : base("Resource Systems")
    {
    }
}
