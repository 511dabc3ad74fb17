/*
 * Copies the skill configuration of a cell's new item into the cell's own skill component,
 * replacing one already there.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Skills;

/// <summary>A cell that receives an item with a skill carries that skill.</summary>
public sealed class SkillsDistributionSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CellItem);

    /// <summary>
    /// The item is checked again at run time because the cell may have changed since it was
    /// collected.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasCellItem && entity.cellItem.cellItemConfig.skillConfig != null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in entities)
            cell.ReplaceSkill(cell.cellItem.cellItemConfig.skillConfig!);
    }
}
