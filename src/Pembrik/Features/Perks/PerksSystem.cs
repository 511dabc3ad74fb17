using Pembrik.Core;

namespace Pembrik.Features.Perks;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class PerksSystem : InjectableFeature
{
    public PerksSystem(Contexts contexts)
        : base("Perks System")
    {
    }
}
