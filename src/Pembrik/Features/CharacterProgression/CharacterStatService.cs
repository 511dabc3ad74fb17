namespace Pembrik.Features.CharacterProgression;

/// <summary>Stat levels, values and prices of the character, from the stored progression and the configuration.</summary>
public sealed class CharacterStatService(Contexts contexts, CharacterProgressionConfig config)
{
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
        var level = Progress.characterLevel;
        var value = GetBasicStatValue(stat);
        for (var i = 0; i < level; i++)
            value += GetMaxStatValueOnCharacterLevel(stat, i);
        return value + GetStatBonusValue(stat, GetStatLevel(stat));
    }

    public int GetStatBonusValue(StatType stat, int statLevel) =>
        GetMaxStatValueOnCharacterLevel(stat, Progress.characterLevel) / MaxLevel * statLevel;

    /// <summary>Coins for the next level of any stat.</summary>
    public int GetStatPrice() => config.basicStatLevelPrice * (Progress.characterLevel + 1);

    public bool CanUpgradeStat(StatType stat) => GetStatLevel(stat) < MaxLevel;

    /// <summary>Every stat level ever bought.</summary>
    public int GetLevelsSum() =>
        Progress.attackStatLevel + Progress.defenceStatLevel + Progress.healthStatLevel + Progress.characterLevel * MaxLevel * 3;
}
