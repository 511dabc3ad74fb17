namespace Pembrik.Features.GameStateMachine;

/// <summary>
/// Opens its window when its state is entered. It never closes it itself: the state windows share a group that
/// keeps one open.
/// </summary>
public sealed class GameStateWindow : GameValueWindow<GameState>, IAnyGameStateListener
{
    public GameState state;

    /// <summary>
    /// Keeps the window shut when its state is entered while the level is being left (a run given up from the
    /// pause screen asks for the reload first): the screen would show a result nobody played to.
    /// </summary>
    public bool staysShutWhileLeavingLevel;

    public GameStateWindow() : base(closesOnOtherValue: false)
    {
    }

    protected override GameState OwnValue => state;

    protected override GameState? CurrentValue => Contexts.meta.hasGameState ? Contexts.meta.gameState.current : null;

    protected override void Listen(MetaEntity listener) => listener.AddAnyGameStateListener(this);

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == state && staysShutWhileLeavingLevel && (Contexts.input.isLoadLevelRequest || Contexts.meta.hasLevelLoading))
        {
            return;
        }
        Show(current);
    }
}
