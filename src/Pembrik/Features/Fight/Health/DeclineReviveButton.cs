using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Fight.Health;

/// <summary>
/// Turns down the revive offer: the offer closes first, so the run's tally is put back as it was before the
/// offer, and then the run ends lost.
/// </summary>
public sealed class DeclineReviveButton : Behaviour
{
    private GameStateService _gameState = null!;

    public Button? button;

    [Inject]
    public void Init(GameStateService gameState) => _gameState = gameState;

    protected override void Start()
    {
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        if (_gameState.CurrentSubState != GameSubState.Revive)
            return;
        _gameState.SetSubState(GameSubState.None);
        _gameState.SetState(GameState.GameOver);
        _gameState.SetGameResult(GameResult.Failure);
    }
}
