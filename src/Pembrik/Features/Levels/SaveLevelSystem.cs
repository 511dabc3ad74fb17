using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Levels;

/// <summary>
/// Stores the current level and zone once the level's scene has loaded. Storing when the level is merely
/// chosen would let a level whose scene fails brick every later boot.
/// </summary>
public sealed class SaveLevelSystem : ReactiveSystem<MetaEntity>, IStoredProgressSaver
{
    public const string LevelKey = "pbk.level";
    public const string ZoneKey = "pbk.zone";

    private readonly Contexts _contexts;
    private IStorageService _storage = null!;

    public SaveLevelSystem(Contexts contexts)
        : base(contexts.meta)
    {
        this._contexts = contexts;
    }

    [Inject]
    public void Init(IStorageService storageService) => _storage = storageService;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.LevelLoaded);

    // The flag lives one frame; a physics step after its cleanup still owes the save.
    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        if (!_contexts.meta.hasCurrentLevel || !_contexts.meta.hasCurrentZone)
        {
            return;
        }
        Store(_storage, _contexts.meta, _contexts.meta.currentZone.number, _contexts.meta.currentLevel.number);
    }

    /// <summary>Stores a level and zone as the ones a boot loads, and asks for a save.</summary>
    public static void Store(IStorageService storage, MetaContext meta, int zoneNumber, int levelNumber)
    {
        storage.SetInt(LevelKey, levelNumber);
        storage.SetInt(ZoneKey, zoneNumber);
        meta.flagSaveRequest = true;
    }
}
