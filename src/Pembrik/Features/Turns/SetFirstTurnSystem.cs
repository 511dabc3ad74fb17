using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Turns;

/// <summary>Every run begins on the player's turn with both counts at 0.</summary>
public sealed class SetFirstTurnSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.Gameplay)
{
    protected override void OnEnter(GameState previous)
    {
        var meta = _contexts.meta;
        meta.ReplaceTurn(TurnType.Player);
        meta.ReplaceTurnCount(0);
        meta.ReplaceRoomTurnCount(0);
    }
}
