using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Levels;

/// <summary>
/// Loads the stored level at boot. A negative number reads as 0; numbers past the last level are clamped by the load.
/// A game stored to start in play starts the level by itself once its menu is entered; otherwise it waits on the menu.
/// </summary>
public sealed class LoadLevelBootOperation : IBootOperation
{
    private readonly LevelService _levelService;
    private readonly IStorageService _storage;
    private readonly GameStateService _gameState;

    public LoadLevelBootOperation(LevelService levelService, IStorageService storage, GameStateService gameState)
    {
        this._levelService = levelService;
        this._storage = storage;
        this._gameState = gameState;
    }

    public Task Invoke() =>
        _levelService.LoadLevel(_storage.GetIntAtLeast(SaveLevelSystem.ZoneKey, 0, 0), _storage.GetIntAtLeast(SaveLevelSystem.LevelKey, 0, 0),
            shouldAutostart: _gameState.StoredStartingState() == GameState.Gameplay);
}
