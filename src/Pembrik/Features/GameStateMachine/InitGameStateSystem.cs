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

    public void OnBootDone() =>
        _gameStateService.SetState((GameState)_storage.GetInt(GameStateService.StartingStateKey, (int)GameState.MainMenu));
}
