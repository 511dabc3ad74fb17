using Pembrik.Common.Storage;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Collectibles;

/// <summary>Remembers a collected pickup by its zone, level and place, so it is gone when the level shows again.</summary>
public sealed class SaveCollectedCollectibleSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private IStorageService _storage = null!;
    private CollectibleConfig _config = null!;

    [Inject]
    public void Init(IStorageService storage, CollectibleConfig config)
    {
        _storage = storage;
        _config = config;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Collected);

    protected override bool Filter(GameEntity entity) => entity.isCollectible && entity.isCollected && entity.hasPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_config.persistentCollectibles)
            return;
        foreach (var pickup in entities)
            _storage.SetBool(CollectibleKeys.For(contexts, pickup.position.value), true);
    }
}
