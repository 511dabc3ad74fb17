using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Features.CellItems;
using Pembrik.Features.Points;

namespace Pembrik.Features.Skills;

/// <summary>
/// Consumes the neighbouring items of the trigger kinds, which leave the board and the collection for the rest of the
/// run, and multiplies the skilled item's own base points for good: ⌈m × B × n⌉, shown on its cell as "X⌈m × n⌉".
/// </summary>
public sealed class DestroySpecificNeighborsWithBoostSystem(Contexts contexts) : ItemSkillSystem(contexts)
{
    public override SkillType SkillType => SkillType.DestroySpecificNeighborsWithBoost;

    protected override void Fire(GameEntity cell)
    {
        if (TriggeredNeighbours(cell) is { } valid)
            DoSkillLogic(cell, valid);
    }

    private void DoSkillLogic(GameEntity cell, List<GameEntity> valid)
    {
        var skill = OwnSkill(cell);
        _tweens.Sequence().ForLevel()
            .AppendInterval((_itemsTriggered - 1) * _playerConfig.itemSkillsStep)
            .AppendCallback(() => Effect(cell, skill, valid))
            .AppendInterval(_playerConfig.timeForBonusPoints)
            .AppendCallback(() => CheckSkillAsDone(cell));
    }

    private void Effect(GameEntity cell, SkillConfig skill, List<GameEntity> valid)
    {
        if (!cell.hasCellItem)
            return;
        var n = valid.Count;
        var item = cell.cellItem.itemDataE;
        item.ReplaceBasePoints(BoostedBasePoints(item.basePoints.value, n, skill.multiplier));
        cell.ShowMultiplied((int)MathF.Ceiling(skill.multiplier * n));
        var destination = Position(cell);
        // A kind listed twice lists its neighbour twice; the neighbour still goes only once.
        foreach (var neighbour in valid.Distinct())
        {
            if (!neighbour.hasCellItem)
                continue;
            FlyIcon(neighbour, destination, 0.25f, neighbour.cellItem.cellItemConfig.sprite, 0.75f * _playerConfig.itemSkillsStep);
            DrawItems.DestroyItemIn(neighbour);
        }
        SpawnSourceEffect(skill, cell);
    }

    /// <summary>⌈m × (B × n)⌉: the whole-number product, then the factor in 32-bit floats, rounded up.</summary>
    public static int BoostedBasePoints(int basePoints, int consumed, float multiplier) =>
        (int)MathF.Ceiling(multiplier * (basePoints * consumed));
}
