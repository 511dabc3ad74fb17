using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Features.CellItems;

namespace Pembrik.Features.Skills;

/// <summary>
/// Pulls the first two neighbours of the trigger kinds (board order) into the skilled item, which then turns into the
/// kind its match record names, with that kind's base points. The new kind's skill waits for the next spin. No sound.
/// </summary>
public sealed class MatchItemsSystem(Contexts contexts) : ItemSkillSystem(contexts)
{
    private const int Partners = 2;

    public override SkillType SkillType => SkillType.MatchThree;

    protected override void Fire(GameEntity cell)
    {
        var valid = TriggerNeighbours(cell, Neighbours(cell), Partners);
        if (valid.Count != Partners || OwnSkill(cell) is not MatchItemsSkillConfig { itemAfterMatch: { } after } match)
        {
            CheckSkillAsDone(cell);
            return;
        }
        _itemsTriggered++;
        DoSkillLogic(cell, valid, match, after);
    }

    private void DoSkillLogic(GameEntity cell, List<GameEntity> valid, MatchItemsSkillConfig match, CellItemConfig after)
    {
        var step = _playerConfig.itemSkillsStep;
        _tweens.Sequence().ForLevel()
            .AppendInterval(_itemsTriggered * step)
            .AppendCallback(() => Pull(cell, valid))
            .AppendInterval(0.75f * step)
            .AppendCallback(() => Turn(cell, match, after))
            .AppendInterval(_playerConfig.timeForBonusPoints)
            .AppendCallback(() => CheckSkillAsDone(cell));
    }

    private void Pull(GameEntity cell, List<GameEntity> valid)
    {
        var destination = Position(cell);
        foreach (var neighbour in valid.Distinct())
        {
            if (!neighbour.hasCellItem)
                continue;
            var item = neighbour.cellItem.itemDataE;
            FlyIcon(neighbour, destination, 0.25f, neighbour.cellItem.cellItemConfig.sprite, 0.75f * _playerConfig.itemSkillsStep,
                () => DestroyIfStillThere(neighbour, item));
        }
    }

    private void Turn(GameEntity cell, MatchItemsSkillConfig match, CellItemConfig after)
    {
        if (!cell.hasCellItem)
            return;
        var turned = DrawItems.Create(_contexts.game, after);
        turned.drawItem.cellOccupied = cell;
        cell.cellItem.itemDataE.Destroy();
        cell.ReplaceCellItem(after, turned);
        if (cell.hasSkill)
            cell.RemoveSkill();
        SpawnSourceEffect(match, cell);
    }

    // The pulled item is destroyed when its icon arrives; if something else has taken the cell by then, it stays.
    private static void DestroyIfStillThere(GameEntity cell, GameEntity item)
    {
        if (cell.hasCellItem && ReferenceEquals(cell.cellItem.itemDataE, item))
            DrawItems.DestroyItemIn(cell);
    }
}
