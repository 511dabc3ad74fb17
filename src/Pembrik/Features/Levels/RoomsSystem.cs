using Pembrik.Core;

namespace Pembrik.Features.Levels;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class RoomsSystem : InjectableFeature
{
    public RoomsSystem(Contexts contexts)
        : base("Rooms System")
    {
    }
}
