/*
 * Wires a button's click to an immediate state change through the injected service, with no
 * request entity and no check of the current state.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Puts the game into its state when clicked.</summary>
public sealed class ChangeGameStateButton : Behaviour
{
    private GameStateService _gameState = null!;

    public Button? button;
    public GameState state;

    [Inject]
    public void Init(GameStateService gameState) => _gameState = gameState;

    protected override void Start()
    {
        // A button assigned beforehand wins; otherwise one on the same object is used.
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(() => _gameState.SetState(state));
    }
}
