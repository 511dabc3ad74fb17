namespace Pembrik.Features.CombatClock;

/// <summary>Development command that moves the combat clock on, for trying the board before the turn's other phases drive it.</summary>
public sealed class CombatClockConsoleCommands(Contexts contexts)
{
    public string ProgressClock()
    {
        if (!contexts.game.hasCombatClock)
            return "no combat clock: the clock runs only in gameplay";
        contexts.game.combatClock.ProgressClock(contexts);
        return "clock progress requested from " + contexts.game.combatClock.current;
    }
}
