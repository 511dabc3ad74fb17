using Pembrik.Common.Framework;

namespace Pembrik.Features.GameStateMachine;

/// <summary>The state machine: the first state after boot, state and result requests, pool cleaning and the save at game over.</summary>
public sealed class GameStateSystem : InjectableFeature
{
    public GameStateSystem(Contexts contexts)
        : base("Game State System")
    {
        Add(new InitGameStateSystem(contexts));
        Add(new GameStateRequestSystem(contexts));
        Add(new GameResultRequestSystem(contexts));
        Add(new CleanObjectPoolSystem(contexts));
        Add(new SaveGameOnGameOverSystem(contexts));
    }
}
