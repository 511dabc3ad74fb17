using Pembrik.Core;

namespace Pembrik.Features.CombatClock;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class CombatClockSystem : InjectableFeature
{
    public CombatClockSystem(Contexts contexts)
        : base("Combat Clock System")
    {
    }
}
