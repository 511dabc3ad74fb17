using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Resources;

namespace Pembrik.Features.Collectibles;

/// <summary>
/// Remembers a collected pickup by its zone, level and place, so it is gone when the level shows again. A pickup
/// taken for good pays its worth into the wallet in the same step: the mark and the key it gave are stored by one
/// save, so leaving the level half-way loses neither.
/// </summary>
public sealed class SaveCollectedCollectibleSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IStoredProgressSaver
{
    private IStorageService _storage = null!;
    private CollectibleConfig _config = null!;
    private ResourceService _resources = null!;

    [Inject]
    public void Init(IStorageService storage, CollectibleConfig config, ResourceService resources)
    {
        _storage = storage;
        _config = config;
        _resources = resources;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Collected);

    protected override bool Filter(GameEntity entity) => entity.isCollectible && entity.isCollected && entity.hasPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_config.persistentCollectibles)
            return;
        foreach (var pickup in entities)
        {
            _storage.SetBool(CollectibleKeys.For(contexts, pickup.position.value), true);
            if (pickup.hasResource)
            {
                _resources.Add(pickup.resource.value);
                // Paid: the run's tally, which is credited only when the level is left, must not pay it again.
                pickup.RemoveResource();
            }
        }
        contexts.meta.flagSaveRequest = true;
    }
}
