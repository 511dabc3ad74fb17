using Pembrik.Core;

namespace Pembrik.Features.Player;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class PlayerSystem : InjectableFeature
{
    public PlayerSystem(Contexts contexts)
        : base("Player System")
    {
    }
}
