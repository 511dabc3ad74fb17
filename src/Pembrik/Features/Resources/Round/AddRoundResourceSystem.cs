/*
 * Reacts when an entity comes to hold both a resource and the collected mark, and adds its amount
 * to the run's map. The map is changed in place and then passed to the replace call, so listeners
 * such as the key slots refresh after each pickup.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Resources.Round;

/// <summary>Adds each collected pickup's resource to the run's tally.</summary>
public sealed class AddRoundResourceSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AddRoundResourceSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(Matcher<GameEntity>.AllOf(GameMatcher.Resource, GameMatcher.Collected).Added());

    protected override bool Filter(GameEntity entity) => entity.hasResource && entity.isCollected;

    protected override void Execute(List<GameEntity> entities)
    {
        var meta = _contexts.meta;
        if (!meta.hasRoundResources)
            return;
        foreach (var pickup in entities)
        {
            var values = meta.roundResources.values;
            var resource = pickup.resource.value;
            // A type missing from the map counts as 0, and the sum stops at the 32-bit bounds:
            // 2147483647 held plus 5 stays 2147483647.
            values[resource.resourceType] = ResourceWallet.Sum(values.GetValueOrDefault(resource.resourceType), resource.amount);
            meta.ReplaceRoundResources(values);
        }
    }
}
