/*
 * Fire marks the cell done at once when no neighbour holds an item; otherwise a timed sequence
 * adds the points, waits, and marks it done last, which lets the skill queue move on.
 */
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Features.Points;

namespace Pembrik.Features.Skills;

/// <summary>Every neighbouring item that is not a booster itself gains the skill's points at once.</summary>
public sealed class BoostNeighborsSystem(Contexts contexts) : ItemSkillSystem(contexts)
{
    public override SkillType SkillType => SkillType.BoostNeighbors;

    protected override void Fire(GameEntity cell)
    {
        var neighbours = Neighbours(cell);
        // Boosters count here, so a cell with only boosters around still plays the sound and the
        // full sequence, adding no points.
        if (!neighbours.Any(n => n.hasCellItem))
        {
            CheckSkillAsDone(cell);
            return;
        }
        _itemsTriggered++;
        DoSkillLogic(cell, neighbours);
        PlaySkillSound();
    }

    private void DoSkillLogic(GameEntity cell, List<GameEntity> neighbours)
    {
        var skill = OwnSkill(cell);
        // The first firing of a batch waits 0 steps, the third 2.
        _tweens.Sequence().ForLevel()
            .AppendInterval((_itemsTriggered - 1) * _playerConfig.itemSkillsStep)
            .AppendCallback(() =>
            {
                foreach (var neighbour in neighbours)
                {
                    // Checked when the points land, as a neighbour may have lost its item during
                    // the wait.
                    if (neighbour.hasCellItem && !IsBooster(neighbour))
                        neighbour.AddBonus(skill.points);
                }
                SpawnSourceEffect(skill, cell);
            })
            .AppendInterval(_playerConfig.timeForBonusPoints)
            .AppendCallback(() => CheckSkillAsDone(cell));
    }

    // Boosters do not boost each other, so two side by side do not snowball.
    private static bool IsBooster(GameEntity cell) => cell.hasSkill && cell.skill.skillConfig.skillType == SkillType.BoostNeighbors;
}
