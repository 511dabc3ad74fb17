using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.GameStateMachine;

/// <summary>Starts with no state and enters the main menu when the boot is done.</summary>
public sealed class InitGameStateSystem : IInitializeSystem
{
    private GameStateService _gameStateService = null!;
    private BootSignal _bootSignal = null!;

    public InitGameStateSystem(Contexts contexts)
    {
    }

    [Inject]
    public void Init(GameStateService service, BootSignal signal)
    {
        _gameStateService = service;
        _bootSignal = signal;
    }

    public void Initialize()
    {
        _gameStateService.SetState(GameState.None);
        _bootSignal.BootDone += OnBootDone;
    }

    /// <summary>
    /// Enters the main menu of the level the boot loaded. A game stored to start in play is taken on from there by
    /// that level's automatic start, once the menu's entry (the hero's spawn) has run.
    /// </summary>
    public void OnBootDone() => _gameStateService.SetState(GameState.MainMenu);
}
