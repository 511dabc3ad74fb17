using Pembrik.Common.Storage;
using Pembrik.Common.Framework;

namespace Pembrik.Features.Levels;

/// <summary>Loads the stored level at boot, without starting it; out-of-range numbers are clamped by the load.</summary>
public sealed class LoadLevelBootOperation : IBootOperation
{
    private readonly LevelService levelService;
    private readonly IStorageService storage;

    public LoadLevelBootOperation(LevelService levelService, IStorageService storage)
    {
        this.levelService = levelService;
        this.storage = storage;
    }

    public Task Invoke() =>
        levelService.LoadLevel(storage.GetInt(SaveLevelSystem.ZoneKey, 0), storage.GetInt(SaveLevelSystem.LevelKey, 0), false);
}
