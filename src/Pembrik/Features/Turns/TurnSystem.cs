using Pembrik.Common.Framework;

namespace Pembrik.Features.Turns;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class TurnSystem : InjectableFeature
{
    public TurnSystem(Contexts contexts)
        : base("Turn System")
    {
    }
}
