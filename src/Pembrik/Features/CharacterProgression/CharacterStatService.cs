using Pembrik.Common.Util;

namespace Pembrik.Features.CharacterProgression;

/// <summary>Stat levels, values and prices of the character, from the stored progression and the configuration.</summary>
public sealed class CharacterStatService(Contexts contexts, CharacterProgressionConfig config)
{
    /// <summary>
    /// The highest character level a stored game may hold: far beyond what any purchase can reach (each level costs
    /// more than the one before), yet low enough that every stat and price of it stays a plain number.
    /// </summary>
    public const int MaxCharacterLevel = 100_000;

    private CharacterProgressionComponent Progress => contexts.meta.characterProgression;

    private int MaxLevel => config.maxStatsLevel;

    public int GetStatLevel(StatType stat) => stat switch
    {
        StatType.Attack => Progress.attackStatLevel,
        StatType.Defence => Progress.defenceStatLevel,
        StatType.Health => Progress.healthStatLevel,
        _ => 0,
    };

    public int GetBasicStatValue(StatType stat) => stat switch
    {
        StatType.Attack => config.basicAttack,
        StatType.Defence => config.basicDefence,
        StatType.Health => config.basicHealth,
        _ => 0,
    };

    /// <summary>What a full stat adds at that character level; levels past the list use its last entry.</summary>
    public int GetMaxStatValueOnCharacterLevel(StatType stat, int characterLevel)
    {
        var levels = config.statsOnCharacterLevel;
        if (levels.Count == 0)
            return 0;
        var entry = levels[Math.Min(characterLevel, levels.Count - 1)];
        return stat switch
        {
            StatType.Attack => entry.maxAttack,
            StatType.Defence => entry.maxDefence,
            StatType.Health => entry.maxHealth,
            _ => 0,
        };
    }

    /// <summary>The basic value, every completed level's full stat, and the current level's share.</summary>
    public int GetStatValue(StatType stat)
    {
        var level = Math.Max(0, Progress.characterLevel);
        var levels = config.statsOnCharacterLevel;
        long value = GetBasicStatValue(stat);
        // The listed levels one by one; every completed level past the list adds the last entry's full stat.
        var listed = Math.Min(level, levels.Count);
        for (var i = 0; i < listed; i++)
            value += GetMaxStatValueOnCharacterLevel(stat, i);
        if (level > listed && levels.Count > 0)
            value += (long)(level - listed) * GetMaxStatValueOnCharacterLevel(stat, levels.Count - 1);
        return Saturating.Clamp(value + GetStatBonusValue(stat, GetStatLevel(stat)));
    }

    public int GetStatBonusValue(StatType stat, int statLevel) =>
        Saturating.Clamp((long)(GetMaxStatValueOnCharacterLevel(stat, Math.Max(0, Progress.characterLevel)) / MaxLevel) * statLevel);

    /// <summary>Coins for the next level of any stat.</summary>
    public int GetStatPrice() => Saturating.Clamp((long)config.basicStatLevelPrice * (Math.Max(0, Progress.characterLevel) + 1L));

    public bool CanUpgradeStat(StatType stat) => GetStatLevel(stat) < MaxLevel;

    /// <summary>Every stat level ever bought.</summary>
    public int GetLevelsSum() => Saturating.Clamp(
        (long)Progress.attackStatLevel + Progress.defenceStatLevel + Progress.healthStatLevel + (long)Progress.characterLevel * MaxLevel * 3);
}
