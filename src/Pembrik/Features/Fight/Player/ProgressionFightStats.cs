/*
 * Answers the fight's stat queries by forwarding attack, defence and maximum health to the
 * progression service and the gold bonus to the perks service. It keeps no values of its own, so
 * each call asks the service again.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;

namespace Pembrik.Features.Fight.Player;

/// <summary>The fight's values from the character's progression and perks.</summary>
public sealed class ProgressionFightStats : IFightStats
{
    private readonly CharacterProgressionService _progression;
    private readonly PerksService _perks;

    public ProgressionFightStats(CharacterProgressionService progression, PerksService perks)
    {
        _progression = progression;
        _perks = perks;
    }

    public int GetAttack() => _progression.GetAttack();

    public int GetDefence() => _progression.GetDefence();

    public int GetMaxHealth() => _progression.GetMaxHealth();

    public float GetGoldBonus() => _perks.GetCurrentUpgradeValue(BoostType.GoldBoost);
}
