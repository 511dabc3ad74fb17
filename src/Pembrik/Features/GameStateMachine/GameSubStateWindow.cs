/*
 * Opens and closes the window on its own object as the sub-state changes. Injection only stores
 * the dependencies; start-up finds the window, registers for sub-state and game state changes, and
 * then settles the initial visibility. Both listeners are released on destruction.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.GameStateMachine;

/// <summary>
/// Follows one sub-state: open exactly while it is current, and closed when gameplay starts from the menu.
/// A window without a reward text simply has none to refresh.
/// </summary>
public sealed class GameSubStateWindow : Behaviour, IAnyGameSubStateListener, IAnyGameStateListener
{
    public GameSubState subState;

    public IRecomputedText? rewardText;

    private Window _window = null!;
    private GameStateService _gameStateService = null!;
    private Contexts _contexts = null!;
    private ListenerEntity? _subStateListener;
    private ListenerEntity? _stateListener;

    [Inject]
    public void Init(Contexts contexts, GameStateService gameStateService)
    {
        _contexts = contexts;
        _gameStateService = gameStateService;
    }

    protected override void Start()
    {
        // Found before the listeners are registered, because both callbacks use it unchecked.
        _window = GetComponent<Window>() ?? throw new InvalidOperationException($"The sub-state window '{Name}' needs a window.");
        _subStateListener = new ListenerEntity(this);
        _subStateListener.Get(_contexts.meta).AddAnyGameSubStateListener(this);
        _stateListener = new ListenerEntity(this);
        _stateListener.Get(_contexts.meta).AddAnyGameStateListener(this);
        // Before the first game state is set, the window is left as it stands.
        if (_contexts.meta.hasGameState && _gameStateService.CurrentSubState != subState)
        {
            _window.Close();
        }
    }

    public void OnAnyGameSubState(MetaEntity entity, GameSubState current, GameSubState previous)
    {
        if (current != subState)
        {
            _window.Close();
            return;
        }
        _window.Open();
        // Recomputed at each opening, so the text reflects the values of that moment.
        rewardText?.Recompute();
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        // Entering gameplay does not reset the sub-state in the service, so the window is closed
        // here; only the step from the main menu counts.
        if (previous == GameState.MainMenu && current == GameState.Gameplay)
        {
            _window.Close();
        }
    }

    protected override void OnDestroy()
    {
        // Null if the object is destroyed before it started.
        _subStateListener?.Release();
        _stateListener?.Release();
    }
}
