namespace Pembrik.Features.Fight.Player;

/// <summary>The character's values in a fight, after stats and perks.</summary>
public interface IFightStats
{
    /// <summary>Added to every hit of the player.</summary>
    int GetAttack();

    /// <summary>Taken off every enemy hit.</summary>
    int GetDefence();

    /// <summary>The player's health at spawn and after a full heal.</summary>
    int GetMaxHealth();

    /// <summary>The factor on enemies' coin rewards; 1 without the perk.</summary>
    float GetGoldBonus();
}
