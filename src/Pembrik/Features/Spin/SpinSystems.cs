using Pembrik.Core;

namespace Pembrik.Features.Spin;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class SpinSystems : InjectableFeature
{
    public SpinSystems(Contexts contexts)
        : base("Spin Systems")
    {
    }
}
