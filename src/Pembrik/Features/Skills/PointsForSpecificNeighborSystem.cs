using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Features.Points;

namespace Pembrik.Features.Skills;

/// <summary>
/// Each neighbour of a trigger kind gains n × p, with n the matches (a kind listed twice counts twice); the points fly
/// as trails from the skilled item and land with them. The skilled item itself gains nothing.
/// </summary>
public sealed class PointsForSpecificNeighborSystem(Contexts contexts) : ItemSkillSystem(contexts)
{
    public override SkillType SkillType => SkillType.PointsForSpecificNeighbors;

    protected override void Fire(GameEntity cell)
    {
        if (TriggeredNeighbours(cell) is { } valid)
            DoSkillLogic(cell, valid);
    }

    private void DoSkillLogic(GameEntity cell, List<GameEntity> valid)
    {
        var skill = OwnSkill(cell);
        var step = _playerConfig.itemSkillsStep;
        _tweens.Sequence().ForLevel()
            .AppendInterval((_itemsTriggered - 1) * step)
            .AppendCallback(() =>
            {
                var bonus = valid.Count * skill.points;
                foreach (var neighbour in valid)
                    FlyTrail(cell, neighbour, () => neighbour.AddBonus(bonus));
                SpawnSourceEffect(skill, cell);
            })
            .AppendInterval(step + 1.5f * _playerConfig.timeForBonusPoints)
            .AppendCallback(() => CheckSkillAsDone(cell));
    }
}
