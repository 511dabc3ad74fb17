using Pembrik.Content.Configs;

namespace Pembrik.Features.CharacterProgression;

/// <summary>What full stats add at one character level, and the perks its thresholds grant.</summary>
public sealed class CharacterStatLevelConfig
{
    public int maxAttack;
    public int maxDefence;
    public int maxHealth;
    public UpgradeLevel? perk1;
    public UpgradeLevel? perk2;
    public UpgradeLevel? levelUpPerk;
}
