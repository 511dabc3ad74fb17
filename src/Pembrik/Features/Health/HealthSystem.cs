using Pembrik.Core;

namespace Pembrik.Features.Health;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class HealthSystem : InjectableFeature
{
    public HealthSystem(Contexts contexts)
        : base("Health System")
    {
    }
}
