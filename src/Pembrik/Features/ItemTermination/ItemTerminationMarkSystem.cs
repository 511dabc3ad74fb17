using Pembrik.Engine.Ecs;

namespace Pembrik.Features.ItemTermination;

/// <summary>
/// An item of a kind with a life expectancy starts its countdown the first time it lands on the board; later landings
/// never restart it.
/// </summary>
public sealed class ItemTerminationMarkSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _cellItemsGroup;
    private readonly List<GameEntity> _buffer = new();

    public ItemTerminationMarkSystem(Contexts contexts) : base(contexts.game) =>
        _cellItemsGroup = contexts.game.GetGroup(GameMatcher.CellItem);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CellItem.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCellItem && entity.cellItem.cellItemConfig.lifeExpectancy > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in _cellItemsGroup.GetEntities(_buffer))
        {
            var item = cell.cellItem.itemDataE;
            var life = cell.cellItem.cellItemConfig.lifeExpectancy;
            if (life > 0 && item.IsEnabled && !item.hasToBeTerminated)
                item.AddToBeTerminated(life);
        }
    }
}
