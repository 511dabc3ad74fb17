/*
 * Makes a click on the assigned button, or else the one on the same object, set the game state;
 * the state field is read at the click, not at start.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.CombatViews;

/// <summary>A button that puts the game into its state.</summary>
public sealed class ChangeGameStateButton : Behaviour
{
    public Button? button;
    public GameState state;

    private GameStateService _gameState = null!;

    [Inject]
    public void Init(GameStateService gameState) => _gameState = gameState;

    protected override void Start()
    {
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(() => _gameState.SetState(state));
    }
}
