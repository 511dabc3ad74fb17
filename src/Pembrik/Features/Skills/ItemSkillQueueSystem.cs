using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Skills;

/// <summary>
/// Fires the skill phase one item at a time: each frame it walks the check map and triggers the first item not
/// done yet; a triggered cell blocks the walk until its skill marks it done. When every entry is done it ends
/// the phase with a points-collection request.
/// </summary>
public sealed class ItemSkillQueueSystem(Contexts contexts, IReadOnlySet<SkillType> handledSkills) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.isItemSkillChecking || !game.hasSkillsCheck)
            return;
        var map = game.skillsCheck.skillsCheckDict;
        for (var i = 0; i < map.Count; i++)
        {
            var (cell, done) = map.GetAt(i);
            if (cell.isItemSkillTriggered)
            {
                // A skill still running blocks the walk; a trigger left on an item without a skill would block it for ever.
                if (cell.hasCellItem && cell.cellItem.cellItemConfig.skillConfig == null)
                    Drop(cell, map);
                return;
            }
            if (!cell.hasCellItem)
            {
                Drop(cell, map);
                return;
            }
            if (done)
                continue;
            // No system reacts to None or AutoDestroy: waiting for them would stall the spin.
            if (!handledSkills.Contains(cell.cellItem.cellItemConfig.skillConfig?.skillType ?? SkillType.None))
            {
                map.SetAt(i, true);
                game.ReplaceSkillsCheck(map);
                continue;
            }
            cell.isItemSkillTriggered = true;
            return;
        }
        game.isItemSkillChecking = false;
        game.isCollectPointsRequest = true;
    }

    private void Drop(GameEntity cell, OrderedDictionary<GameEntity, bool> map)
    {
        cell.isItemSkillTriggered = false;
        map.Remove(cell);
        contexts.game.ReplaceSkillsCheck(map);
    }
}
