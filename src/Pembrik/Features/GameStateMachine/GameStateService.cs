using Pembrik.Common.Storage;

namespace Pembrik.Features.GameStateMachine;

/// <summary>
/// Reads and sets the game state, sub-state and result, and raises change requests that the state machine
/// applies at the next physics step.
/// </summary>
public sealed class GameStateService
{
    /// <summary>The state entered when the boot is done; absent, the main menu.</summary>
    public const string StartingStateKey = "pbk.startingGameState";

    private readonly Contexts _contexts;
    private readonly IStorageService _storage;

    public GameStateService(Contexts contexts, IStorageService storage)
    {
        this._contexts = contexts;
        this._storage = storage;
    }

    public GameState CurrentState => _contexts.meta.gameStateEntity?.gameState.current ?? GameState.None;

    public GameState PreviousState => _contexts.meta.gameStateEntity?.gameState.previous ?? GameState.None;

    public GameSubState CurrentSubState => _contexts.meta.gameSubStateEntity?.gameSubState.current ?? GameSubState.None;

    public GameSubState PreviousSubState => _contexts.meta.gameSubStateEntity?.gameSubState.previous ?? GameSubState.None;

    public GameResult CurrentGameResult => _contexts.meta.gameResultEntity?.gameResult.value ?? GameResult.None;

    /// <summary>
    /// Enters the state at once; setting the current state again enters it again. The sub-state belongs to a run
    /// in play: leaving gameplay, by whatever path, first ends it, so no panel of the run (an item offer, the
    /// backpack, the revive offer) stays up over the result card or the menu.
    /// </summary>
    public void SetState(GameState newState)
    {
        if (newState != GameState.Gameplay && CurrentSubState != GameSubState.None)
        {
            SetSubState(GameSubState.None);
        }
        _contexts.meta.ReplaceGameState(newState, CurrentState);
    }

    public void SetSubState(GameSubState newState) => _contexts.meta.ReplaceGameSubState(newState, CurrentSubState);

    public void SetGameResult(GameResult result) => _contexts.meta.ReplaceGameResult(result);

    public void RequestStateChange(GameState newState) => _contexts.input.CreateEntity().AddGameStateChangeRequest(newState);

    public void RequestGameResultChange(GameResult newResult) =>
        _contexts.input.CreateEntity().AddGameResultChangeRequest(newResult);

    /// <summary>
    /// The stored state a game starts in: the main menu or straight in play. No other state has anything to start
    /// from, so any other stored number (a state is no quantity, so it has no nearest one) starts on the main menu,
    /// with a warning, and is stored as such.
    /// </summary>
    public GameState StoredStartingState()
    {
        var stored = _storage.GetInt(StartingStateKey, (int)GameState.MainMenu);
        if (stored is not ((int)GameState.MainMenu or (int)GameState.Gameplay))
            _storage.SetInt(StartingStateKey, stored = SaneStoredValues.Corrected(StartingStateKey, stored, (int)GameState.MainMenu));
        return (GameState)stored;
    }

    /// <summary>Stores the state the next boot enters.</summary>
    public void SetStartState(GameState newStartState) => _storage.SetInt(StartingStateKey, (int)newStartState);
}
