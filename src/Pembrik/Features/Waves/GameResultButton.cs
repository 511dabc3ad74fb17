using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Waves;

/// <summary>Ends the run with its result when clicked, e.g. giving up at the revive offer.</summary>
public sealed class GameResultButton : Behaviour
{
    private GameStateService _gameState = null!;

    public Button? button;
    public bool isSuccess;

    [Inject]
    public void Init(GameStateService gameState) => _gameState = gameState;

    protected override void Start()
    {
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        _gameState.SetState(GameState.GameOver);
        _gameState.SetGameResult(isSuccess ? GameResult.Success : GameResult.Failure);
    }
}
