namespace Pembrik.Features.CombatClock;

/// <summary>The combat clock's transition table.</summary>
public static class CombatClockTransitions
{
    /// <param name="current">The clock's state now.</param>
    /// <param name="previous">The state it came from.</param>
    /// <param name="totalPoints">The attack pool, or none when no points were ever collected.</param>
    /// <param name="spinCount">Spins made since gameplay began.</param>
    public static CombatClockState Next(CombatClockState current, CombatClockState previous, int? totalPoints, int spinCount)
    {
        switch (current)
        {
            // These two go at once, whatever the spin count.
            case CombatClockState.PlayerAttack when previous == CombatClockState.EnemyAttack && (totalPoints ?? 0) == 0:
                return CombatClockState.ItemPick;
            case CombatClockState.EnemyKilledCheck when totalPoints >= 1:
                return CombatClockState.PlayerAttack;
        }
        if (spinCount == 0)
            return CombatClockState.PlayerSpin;
        return current switch
        {
            CombatClockState.None => CombatClockState.PlayerRun,
            CombatClockState.PlayerSpin => CombatClockState.PlayerAttack,
            CombatClockState.PlayerAttack => CombatClockState.EnemyKilledCheck,
            CombatClockState.EnemyKilledCheck => CombatClockState.EnemyAttack,
            CombatClockState.EnemyMove => CombatClockState.None,
            CombatClockState.EnemyAttack => CombatClockState.ItemPick,
            CombatClockState.ItemPick => CombatClockState.PlayerSpin,
            CombatClockState.PlayerRun => CombatClockState.ItemPick,
            _ => CombatClockState.None,
        };
    }
}
