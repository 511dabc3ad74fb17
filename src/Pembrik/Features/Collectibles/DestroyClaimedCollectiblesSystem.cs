/*
 * Removes pickups already claimed when their level is shown again. It looks each one up in storage
 * under the key that SaveCollectedCollectibleSystem writes, built from the pickup's position, so
 * both systems must keep using CollectibleKeys.For.
 */
using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Collectibles;

/// <summary>A pickup claimed on an earlier showing of the level is removed as soon as its place is known.</summary>
public sealed class DestroyClaimedCollectiblesSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private IStorageService _storage = null!;

    [Inject]
    public void Init(IStorageService storage) => _storage = storage;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Collectible, GameMatcher.Position));

    /// <summary>
    /// The scene node is required because Execute destroys the object through it. An unclaimed
    /// pickup reads the default false and stays.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isCollectible && entity.hasPosition && entity.hasSceneNode;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var pickup in entities)
        {
            if (_storage.GetBool(CollectibleKeys.For(contexts, pickup.position.value), false))
                SceneObject.Destroy(pickup.sceneNode.instance);
        }
    }
}
