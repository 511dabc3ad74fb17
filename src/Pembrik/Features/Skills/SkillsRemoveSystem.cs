/*
 * Drops the skill of cells whose item was removed. SkillSystem runs this before
 * SkillsDistributionSystem, so a cell emptied and refilled in between still ends with its new
 * item's skill.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Skills;

/// <summary>An emptied cell loses its item's skill.</summary>
public sealed class SkillsRemoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CellItem.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasSkill;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in entities)
            cell.RemoveSkill();
    }
}
