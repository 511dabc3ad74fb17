namespace Pembrik.Features.Skills;

/// <summary>Marking a cell's skill as finished for this spin's skill phase.</summary>
public static class SkillChecks
{
    /// <summary>Marks the cell done (adding its entry when missing), clears its trigger and tells the check map's listeners.</summary>
    public static void CheckSkillAsDone(Contexts contexts, GameEntity cell)
    {
        // A skill's last step may come after its level was unloaded; the new board has its own map.
        if (!cell.IsEnabled)
            return;
        var game = contexts.game;
        var map = game.hasSkillsCheck ? game.skillsCheck.skillsCheckDict : new OrderedDictionary<GameEntity, bool>();
        map[cell] = true;
        cell.isItemSkillTriggered = false;
        game.ReplaceSkillsCheck(map);
    }
}
