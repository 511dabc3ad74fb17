using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.CharacterProgression;

/// <summary>What full stats add at one character level, and the perks its thresholds grant.</summary>
public sealed class CharacterStatLevelConfig
{
    [Bounds(0, Limits.Strength)]
    public int maxAttack;
    [Bounds(0, Limits.Strength)]
    public int maxDefence;
    [Bounds(0, Limits.Strength)]
    public int maxHealth;
    public UpgradeLevel? perk1;
    public UpgradeLevel? perk2;
    public UpgradeLevel? levelUpPerk;
}
