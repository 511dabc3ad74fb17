using Pembrik.Content.Configs;
using Pembrik.Features.CharacterProgression;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>Turns the character's progress into perk bonuses and answers what each perk record is worth.</summary>
public sealed class PerksService
{
    private readonly Contexts _contexts;
    private readonly CharacterProgressionConfig _progressionConfig;
    private readonly SetProgressionConfig _setProgressionConfig;

    /// <summary>Every perk1 and perk2 of the character levels, level by level; level-up perks are not in it.</summary>
    public IReadOnlyList<UpgradeLevel> perkList { get; }

    public PerksService(Contexts contexts, CharacterProgressionConfig progressionConfig, SetProgressionConfig setProgressionConfig)
    {
        _contexts = contexts;
        _progressionConfig = progressionConfig;
        _setProgressionConfig = setProgressionConfig;
        var perks = new List<UpgradeLevel>();
        foreach (var level in progressionConfig.statsOnCharacterLevel)
        {
            if (level.perk1 != null)
                perks.Add(level.perk1);
            if (level.perk2 != null)
                perks.Add(level.perk2);
        }
        perkList = perks;
    }

    /// <summary>Base value plus factor × boostValue of each unlocked perk of the type, in 32-bit floats.</summary>
    public float GetCurrentUpgradeValue(BoostType type)
    {
        var (baseValue, factor) = Scale(type);
        var value = baseValue;
        if (!_contexts.meta.hasCharacterProgression)
            return value;
        var progress = _contexts.meta.characterProgression;
        var statSum = progress.attackStatLevel + progress.defenceStatLevel + progress.healthStatLevel;
        var max = _progressionConfig.maxStatsLevel;
        var levels = _progressionConfig.statsOnCharacterLevel;
        for (var i = 0; i < levels.Count && i <= progress.characterLevel; i++)
        {
            var completed = i < progress.characterLevel;
            if (Counts(levels[i].perk1, type, completed || statSum >= max))
                value += factor * levels[i].perk1!.boostValue;
            if (Counts(levels[i].perk2, type, completed || statSum >= 2 * max))
                value += factor * levels[i].perk2!.boostValue;
        }
        return value;
    }

    /// <summary>The bonus of the first perk1 or perk2 that is this very record; 0 for one no character level holds.</summary>
    public float GetUpgradeValueFromTree(UpgradeLevel upgrade)
    {
        foreach (var perk in perkList)
        {
            if (ReferenceEquals(perk, upgrade))
                return perk.boostValue;
        }
        return 0f;
    }

    /// <summary>The record's rank among the perks of its type; all of that type when the record is not listed.</summary>
    public int GetLevelOfUpgrade(UpgradeLevel upgrade)
    {
        var rank = 0;
        foreach (var perk in perkList)
        {
            if (ReferenceEquals(perk, upgrade))
                return rank;
            if (perk.typeConfig.type == upgrade.typeConfig.type)
                rank++;
        }
        return rank;
    }

    public List<WeightedCellItem> GetCardSets(UpgradeLevel upgrade) => _setProgressionConfig.sets[(int)upgrade.boostValue].items;

    /// <summary>The stored level of the type; 0 while any of the nine perk levels is not loaded yet.</summary>
    public int GetCurrentUpgradeLevel(BoostType type)
    {
        var meta = _contexts.meta;
        if (!PerkLevels.AllLoaded(meta))
            return 0;
        return PerkLevels.Find(type) is { } slot ? slot.Read(meta) : 0;
    }

    /// <summary>The first (unlocked level + 1) item sets; none before loading or while no set perk is granted.</summary>
    public List<ItemsSetConfig> GetUnlockedSets()
    {
        if (!_contexts.meta.hasUnlockedSetsLevel)
            return new List<ItemsSetConfig>();
        var count = Math.Clamp(_contexts.meta.unlockedSetsLevel.value + 1, 0, _setProgressionConfig.sets.Count);
        return _setProgressionConfig.sets.GetRange(0, count);
    }

    private static bool Counts(UpgradeLevel? perk, BoostType type, bool unlocked) =>
        unlocked && perk != null && perk.typeConfig.type == type;

    private static (float baseValue, float factor) Scale(BoostType type) => type switch
    {
        BoostType.HealthBoost => (0f, 0.01f),
        BoostType.DamageSumBoost => (1f, 0.01f),
        BoostType.BaseDamageBoost => (1f, 1f),
        BoostType.EnemyHealthDecrease => (1f, -0.01f),
        BoostType.GoldBoost => (1f, 0.01f),
        _ => (0f, 1f),
    };
}
