/*
 * Decides whether key pickups may be seen, and switches off the scene objects of those that may
 * not. A resource set on an entity triggers it, and one answer from KeysShow covers the whole
 * batch. It only hides: when keys may show, the objects are left as they are.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Levels;
using Pembrik.Features.Resources;

namespace Pembrik.Features.Collectibles;

/// <summary>
/// Key pickups show only every few completed levels, and only while the player holds fewer than three keys.
/// </summary>
public sealed class EnableKeySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const int MaxKeysHeld = 3;

    private LevelService _levels = null!;
    private ResourceService _resources = null!;
    private CollectibleConfig _config = null!;

    [Inject]
    public void Init(LevelService levels, ResourceService resources, CollectibleConfig config)
    {
        _levels = levels;
        _resources = resources;
        _config = config;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Resource);

    protected override bool Filter(GameEntity entity) =>
        entity.hasResource && entity.resource.value.resourceType == ResourceType.Key && entity.isCollectible && entity.hasSceneNode;

    protected override void Execute(List<GameEntity> entities)
    {
        if (KeysShow(_levels.GetTotalCompletedLevels(), _resources.GetAmount(ResourceType.Key), _config.numLevelsForKeys))
            return;
        foreach (var key in entities)
            key.sceneNode.instance.SetActive(false);
    }

    /// <summary>
    /// With numLevelsForKeys at 3, keys show after 0, 3 or 6 completed levels but not after 4, and
    /// holding 3 keys hides them at any count. A numLevelsForKeys of 0 would throw on the
    /// remainder.
    /// </summary>
    public static bool KeysShow(int completedLevels, int keysHeld, int numLevelsForKeys) =>
        completedLevels % numLevelsForKeys == 0 && keysHeld < MaxKeysHeld;
}
