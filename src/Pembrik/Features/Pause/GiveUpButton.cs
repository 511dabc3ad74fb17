using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Pause;

/// <summary>
/// Leaves the run from the pause screen, once the player says yes: the level is played again from the main menu
/// (the level flow reloads a failed level and lands on the menu), the run ends as given up with the hero alive,
/// and no defeat card is shown for it.
/// </summary>
public sealed class GiveUpButton : Behaviour
{
    public const string Header = "Give up?";
    /// <summary>
    /// What giving up costs: the coins and keys picked up were credited as they fell, so only the bonus the
    /// result card would have paid is lost.
    /// </summary>
    public const string Content = "Leave this level? The coins and keys you picked up stay yours; only the level's end bonus is lost.";
    public const string No = "No";
    public const string Yes = "Yes";
    public const float ButtonTextSize = 28f;

    private ModalService _modals = null!;
    private PauseService _pause = null!;
    private LevelService _levels = null!;
    private GameStateService _gameState = null!;
    private LocalizationService? _localization;

    [Inject]
    public void Init(ModalService modals, PauseService pause, LevelService levels, GameStateService gameState,
        LocalizationService? localization = null)
    {
        _modals = modals;
        _pause = pause;
        _levels = levels;
        _gameState = gameState;
        _localization = localization;
        GetComponent<Button>()?.OnClick.AddListener(Ask);
    }

    public void Ask() => _modals.ShowModal(new ModalWindowParams
    {
        Header = _localization.Or("give_up.header", Header),
        ContentBottom = _localization.Or("give_up.question", Content),
        Buttons =
        [
            new ButtonSetUp(_localization.Or("give_up.no", No), TextSize: ButtonTextSize, IsBackButton: true),
            new ButtonSetUp(_localization.Or("give_up.yes", Yes), GiveUp, TextSize: ButtonTextSize),
        ],
    });

    /// <summary>
    /// Unpauses first: the physics step that serves the level request does not run while the time scale is 0.
    /// The request is raised before game over is entered, so the game-over screen sees the level being left and
    /// stays shut, while the run's end is still reported and saved as any game over is.
    /// </summary>
    public void GiveUp()
    {
        if (_gameState.CurrentState != GameState.Gameplay)
        {
            return;
        }
        _pause.SetPause(false);
        _levels.RequestRestartCurrentLevel();
        _gameState.SetState(GameState.GameOver);
    }
}
