using Pembrik.Core;

namespace Pembrik.Features.Flights;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class MechanicHelperInitSystem : InjectableFeature
{
    public MechanicHelperInitSystem(Contexts contexts)
        : base("Mechanic Helper Init System")
    {
    }
}
