using Pembrik.Core;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class GameStateSystem : InjectableFeature
{
    public GameStateSystem(Contexts contexts)
        : base("Game State System")
    {
    }
}
