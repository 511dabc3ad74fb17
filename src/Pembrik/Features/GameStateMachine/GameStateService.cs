namespace Pembrik.Features.GameStateMachine;

/// <summary>
/// Reads and sets the game's state, sub-state and result, the three unique components of the meta context.
/// Setting replaces the component even with an unchanged value, so listeners see a state entered again.
/// </summary>
public class GameStateService
{
    private readonly Contexts _contexts;

    public GameStateService(Contexts contexts)
    {
        _contexts = contexts;
    }

    public GameState CurrentState => _contexts.meta.hasGameState ? _contexts.meta.gameState.current : GameState.None;

    public GameSubState CurrentSubState => _contexts.meta.hasGameSubState ? _contexts.meta.gameSubState.current : GameSubState.None;

    public GameResult CurrentGameResult => _contexts.meta.hasGameResult ? _contexts.meta.gameResult.value : GameResult.None;

    public void SetState(GameState newState) => _contexts.meta.ReplaceGameState(newState, CurrentState);

    public void SetSubState(GameSubState newState) => _contexts.meta.ReplaceGameSubState(newState, CurrentSubState);

    public void SetGameResult(GameResult result) => _contexts.meta.ReplaceGameResult(result);
}
