using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Skills;

/// <summary>
/// When the skill phase starts, lists every cell whose item has a skill, in the order the group of cells
/// holding an item gives, each not done yet. Items placed later in the phase have no entry and do not fire.
/// </summary>
public sealed class ItemSkillsCheckSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cellsWithItem;
    private readonly List<GameEntity> _buffer = new();

    public ItemSkillsCheckSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _cellsWithItem = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.CellItem));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ItemSkillChecking);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var map = new OrderedDictionary<GameEntity, bool>();
        foreach (var cell in _cellsWithItem.GetEntities(_buffer))
        {
            // The item's configuration decides, not the skill component.
            if (cell.cellItem.cellItemConfig.skillConfig != null)
                map[cell] = false;
        }
        _contexts.game.ReplaceSkillsCheck(map);
    }
}
