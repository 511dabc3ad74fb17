/*
 * Reacts to the stored resources component, writes each amount as an integer under the key built
 * from its type, then raises the save request flag. The flag is set last, so the amounts are
 * already in the storage service when the save is asked for.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Resources;

/// <summary>Writes every amount of the wallet under its key whenever the wallet changes, and asks for a save.</summary>
public sealed class SaveResourceSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta), IStoredProgressSaver
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.StoredResources);

    protected override bool Filter(MetaEntity entity) => entity.hasStoredResources;

    protected override void Execute(List<MetaEntity> entities)
    {
        // The component is unique in the meta context, so the first entity holds the whole wallet.
        foreach (var (type, amount) in entities[0].storedResources.values)
            _storage.SetInt(ResourceKeys.Of(type), amount);
        contexts.meta.flagSaveRequest = true;
    }
}
