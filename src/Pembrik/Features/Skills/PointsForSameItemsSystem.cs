using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Features.Points;

namespace Pembrik.Features.Skills;

/// <summary>
/// With two or more copies of the kind on the board, every copy fires at once: each receives n bonuses of n × p (n
/// copies), one per trail it sends to a copy, itself included. All copies are then done, so the kind fires once a spin.
/// </summary>
public sealed class PointsForSameItemsSystem : ItemSkillSystem
{
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    public PointsForSameItemsSystem(Contexts contexts) : base(contexts) =>
        _group = contexts.game.GetGroup(GameMatcher.CellItem);

    public override SkillType SkillType => SkillType.PointsForSameItemsSystem;

    // The queue triggers one cell a frame; the first of the batch speaks for its kind.
    protected override void Execute(List<GameEntity> entities)
    {
        _itemsTriggered = 0;
        Fire(entities[0]);
    }

    protected override void Fire(GameEntity cell)
    {
        var valid = SameKind(_group.GetEntities(_buffer), cell);
        if (valid.Count < 2)
        {
            CheckSkillAsDone(cell);
            return;
        }
        foreach (var copy in valid)
        {
            DoSkillLogic(copy, valid);
            PlaySkillSound();
        }
    }

    /// <summary>Every cell of the list holding the same configuration as the cell, the cell included, in list order.</summary>
    public static List<GameEntity> SameKind(IEnumerable<GameEntity> cellsWithItem, GameEntity cell) =>
        cellsWithItem.Where(c => ReferenceEquals(c.cellItem.cellItemConfig, cell.cellItem.cellItemConfig)).ToList();

    private void DoSkillLogic(GameEntity copy, List<GameEntity> valid)
    {
        var skill = OwnSkill(copy);
        _tweens.Sequence().ForLevel()
            .AppendCallback(() =>
            {
                var bonus = valid.Count * skill.points;
                foreach (var target in valid)
                    FlyTrail(copy, target, () => copy.AddBonus(bonus));
            })
            .AppendInterval(1.5f * _playerConfig.itemSkillsStep + _playerConfig.timeForBonusPoints)
            .AppendCallback(() => CheckSkillAsDone(copy));
    }
}
