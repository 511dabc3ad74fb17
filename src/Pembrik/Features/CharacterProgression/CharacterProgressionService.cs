using Pembrik.Common.Util;
using Pembrik.Content.Configs;
using Pembrik.Features.CharacterProgression.Perks;

namespace Pembrik.Features.CharacterProgression;

/// <summary>The character's boosted stats, stat purchases and the perks their thresholds grant.</summary>
public sealed class CharacterProgressionService(
    Contexts contexts, CharacterProgressionConfig config, CharacterStatService statService, PerksService perksService)
{
    private MetaContext Meta => contexts.meta;

    public int GetAttack() => Boosted(StatType.Attack, BoostType.AttackBoost);

    public int GetDefence() => Boosted(StatType.Defence, BoostType.DefenceBoost);

    public int GetMaxHealth() => Boosted(StatType.Health, BoostType.HealthBoost);

    public int GetMaxStatLevel() => config.maxStatsLevel;

    /// <summary>The sum of bought stat levels at which the perk is granted; 0 when no character level names it.</summary>
    public int GetStatsLevelForPerk(UpgradeLevel perk)
    {
        var levels = config.statsOnCharacterLevel;
        var max = config.maxStatsLevel;
        var past = Math.Max(0, Meta.characterProgression.characterLevel - (levels.Count - 1));
        for (var i = 0; i < levels.Count; i++)
        {
            var step = ReferenceEquals(levels[i].perk1, perk) ? 1
                : ReferenceEquals(levels[i].perk2, perk) ? 2
                : ReferenceEquals(levels[i].levelUpPerk, perk) ? 3
                : 0;
            if (step != 0)
                return Saturating.Clamp((long)max * (3L * past + step) + 3L * max * i);
        }
        return 0;
    }

    /// <summary>Raises one stat level (payment is the caller's); thresholds grant perks and, at the top, the next character level.</summary>
    public void UpgradeStat(StatType stat)
    {
        if (!statService.CanUpgradeStat(stat))
            return;
        var p = Meta.characterProgression;
        var (attack, defence, health) = (p.attackStatLevel, p.defenceStatLevel, p.healthStatLevel);
        switch (stat)
        {
            case StatType.Attack: attack++; break;
            case StatType.Defence: defence++; break;
            case StatType.Health: health++; break;
        }
        var level = p.characterLevel;
        Meta.ReplaceCharacterProgression(level, attack, defence, health);

        var max = config.maxStatsLevel;
        var sum = attack + defence + health;
        var levels = config.statsOnCharacterLevel;
        if (levels.Count == 0)
            return;
        var entry = levels[Math.Min(level, levels.Count - 1)];
        if (sum == max && entry.perk1 != null)
            Grant(entry.perk1);
        if (sum == 2 * max && entry.perk2 != null)
            Grant(entry.perk2);
        if (sum == 3 * max)
        {
            if (entry.levelUpPerk != null)
                AddPerk(entry.levelUpPerk);
            Meta.ReplaceCharacterProgression(level + 1, 0, 0, 0);
            Meta.ReplaceCharacterLevelUp(level + 1);
        }
    }

    /// <summary>Raises the stored level of the perk's type to the perk's rank among the perks of that type.</summary>
    public void AddPerk(UpgradeLevel perk)
    {
        // Every type keeps its own level, damage-sum and base-damage perks included: raising the health level for
        // them would hand out health perks that were neither earned nor bought.
        perksService.RaiseLevel(perk);
    }

    /// <summary>Grants the perk and announces it, unless it was bought before: then it is no news.</summary>
    private void Grant(UpgradeLevel perk)
    {
        var bought = perksService.IsBought(perk);
        AddPerk(perk);
        if (!bought)
            Meta.ReplaceAddPerk(perk);
    }

    private int Boosted(StatType stat, BoostType boost)
    {
        var value = statService.GetStatValue(stat);
        var bonus = perksService.GetCurrentUpgradeValue(boost);
        return Saturating.Round(value + Math.Round((double)(bonus * value), MidpointRounding.ToEven));
    }
}
