/*
 * Turns flagSaveRequest on the meta context into one storage write: the collector gathers the
 * flagged entity, Filter drops it if the flag is gone by then, and Execute saves.
 */
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Save;

/// <summary>Writes the stored settings to disk once per physics step in which a save was asked for.</summary>
public sealed class HandleSaveRequestSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;
    private IStorageService _storage = null!;

    public HandleSaveRequestSystem(Contexts contexts)
        : base(contexts.meta)
    {
        this._contexts = contexts;
    }

    [Inject]
    public void Init(IStorageService storageService) => _storage = storageService;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.SaveRequest);

    protected override bool Filter(MetaEntity entity) => entity.flagSaveRequest;

    protected override void Execute(List<MetaEntity> entities)
    {
        _storage.Save();
        // Lowered after the save, so that a later request is again a change from false to true
        // that the collector can notice.
        _contexts.meta.flagSaveRequest = false;
    }
}
