using Pembrik.Common.Framework;
using Pembrik.Common.Storage;

namespace Pembrik.Features.Levels;

/// <summary>
/// Loads the stored level at boot, without starting it. A negative number reads as 0; numbers past the last level
/// are clamped by the load.
/// </summary>
public sealed class LoadLevelBootOperation : IBootOperation
{
    private readonly LevelService _levelService;
    private readonly IStorageService _storage;

    public LoadLevelBootOperation(LevelService levelService, IStorageService storage)
    {
        this._levelService = levelService;
        this._storage = storage;
    }

    public Task Invoke() =>
        _levelService.LoadLevel(_storage.GetIntAtLeast(SaveLevelSystem.ZoneKey, 0, 0), _storage.GetIntAtLeast(SaveLevelSystem.LevelKey, 0, 0), false);
}
