/*
 * Raises a state change request on click, which the request system applies later, so the state has
 * not yet changed when the click handler returns.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Asks for a state on click, unless the game is in it already.</summary>
public sealed class GameStateButton : Behaviour
{
    public GameState dstState;

    private GameStateService _gameStateService = null!;

    [Inject]
    public void Init(GameStateService gameStateService) => _gameStateService = gameStateService;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        // Without this check, the current state would be entered a second time.
        if (_gameStateService.CurrentState != dstState)
        {
            _gameStateService.RequestStateChange(dstState);
        }
    }
}
