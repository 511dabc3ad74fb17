using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Starts with no state and enters the stored starting state (the main menu unless set) when the boot is done.</summary>
public sealed class InitGameStateSystem : IInitializeSystem
{
    private IStorageService _storage = null!;
    private GameStateService _gameStateService = null!;
    private BootSignal _bootSignal = null!;

    public InitGameStateSystem(Contexts contexts)
    {
    }

    [Inject]
    public void Init(IStorageService storageService, GameStateService service, BootSignal signal)
    {
        _storage = storageService;
        _gameStateService = service;
        _bootSignal = signal;
    }

    public void Initialize()
    {
        _gameStateService.SetState(GameState.None);
        _bootSignal.BootDone += OnBootDone;
    }

    /// <summary>
    /// A game starts on the main menu or straight in play; no other state has anything to start from, so any other
    /// stored number (a state is no quantity, so it has no nearest one) starts on the main menu.
    /// </summary>
    public void OnBootDone()
    {
        var key = GameStateService.StartingStateKey;
        var stored = _storage.GetInt(key, (int)GameState.MainMenu);
        if (stored is not ((int)GameState.MainMenu or (int)GameState.Gameplay))
            _storage.SetInt(key, stored = SaneStoredValues.Corrected(key, stored, (int)GameState.MainMenu));
        _gameStateService.SetState((GameState)stored);
    }
}
