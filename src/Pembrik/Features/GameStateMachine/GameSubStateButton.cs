/*
 * Changes the sub-state directly through the state service on click; unlike a state request, the
 * new value is in place when the handler returns.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Sets a sub-state at once on click, unless it is the current one.</summary>
public sealed class GameSubStateButton : Behaviour
{
    public GameSubState dstSubState;

    private GameStateService _gameStateService = null!;

    [Inject]
    public void Init(GameStateService gameStateService) => _gameStateService = gameStateService;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        // Skips replacing the sub-state with itself, which would also overwrite its previous
        // value.
        if (_gameStateService.CurrentSubState != dstSubState)
        {
            _gameStateService.SetSubState(dstSubState);
        }
    }
}
