using Pembrik.Common.Storage;
using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Starts with no state and enters the stored starting state (the main menu unless set) when the boot is done.</summary>
public sealed class InitGameStateSystem : IInitializeSystem
{
    private IStorageService storage = null!;
    private GameStateService gameStateService = null!;
    private BootSignal bootSignal = null!;

    public InitGameStateSystem(Contexts contexts)
    {
    }

    [Inject]
    public void Init(IStorageService storageService, GameStateService service, BootSignal signal)
    {
        storage = storageService;
        gameStateService = service;
        bootSignal = signal;
    }

    public void Initialize()
    {
        gameStateService.SetState(GameState.None);
        bootSignal.BootDone += OnBootDone;
    }

    public void OnBootDone() =>
        gameStateService.SetState((GameState)storage.GetInt(GameStateService.StartingStateKey, (int)GameState.MainMenu));
}
