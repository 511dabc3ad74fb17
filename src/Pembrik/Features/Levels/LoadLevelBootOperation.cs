using Pembrik.Common.Framework;
using Pembrik.Common.Storage;

namespace Pembrik.Features.Levels;

/// <summary>Loads the stored level at boot, without starting it; out-of-range numbers are clamped by the load.</summary>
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
        _levelService.LoadLevel(_storage.GetInt(SaveLevelSystem.ZoneKey, 0), _storage.GetInt(SaveLevelSystem.LevelKey, 0), false);
}
