namespace Pembrik.Model.Types;

/// <summary>The phases of one turn, in the order the combat clock normally walks them.</summary>
public enum CombatClockState
{
    None = 0,
    PlayerSpin = 1,
    PlayerAttack = 2,
    EnemyKilledCheck = 3,
    EnemyMove = 4,
    EnemyAttack = 5,
    ItemPick = 6,
    PlayerRun = 7,
}
