using Pembrik.Content.Configs;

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
        perkList = PerkListOf(progressionConfig);
    }

    /// <summary>The perk1 and perk2 of every character level, level by level.</summary>
    public static List<UpgradeLevel> PerkListOf(CharacterProgressionConfig progressionConfig)
    {
        var perks = new List<UpgradeLevel>();
        foreach (var level in progressionConfig.statsOnCharacterLevel)
        {
            if (level.perk1 != null)
                perks.Add(level.perk1);
            if (level.perk2 != null)
                perks.Add(level.perk2);
        }
        return perks;
    }

    /// <summary>The perk's rank among the listed perks of its type; all of that type when the perk is not listed.</summary>
    public static int RankAmong(IReadOnlyList<UpgradeLevel> perks, UpgradeLevel upgrade)
    {
        var rank = 0;
        foreach (var perk in perks)
        {
            if (ReferenceEquals(perk, upgrade))
                return rank;
            if (perk.typeConfig.type == upgrade.typeConfig.type)
                rank++;
        }
        return rank;
    }

    /// <summary>
    /// Base value plus factor × boostValue of each perk of the type that counts, in 32-bit floats. A perk of a
    /// character level counts once its stat threshold is reached or once it is bought, never twice.
    /// </summary>
    public float GetCurrentUpgradeValue(BoostType type)
    {
        var (baseValue, factor) = Scale(type);
        var value = baseValue;
        if (!_contexts.meta.hasCharacterProgression)
            return value;
        var levels = _progressionConfig.statsOnCharacterLevel;
        for (var i = 0; i < levels.Count; i++)
        {
            if (OfType(levels[i].perk1, type) && Counts(levels[i].perk1!, i, 1))
                value += factor * levels[i].perk1!.boostValue;
            if (OfType(levels[i].perk2, type) && Counts(levels[i].perk2!, i, 2))
                value += factor * levels[i].perk2!.boostValue;
        }
        return value;
    }

    /// <summary>
    /// Whether the perk takes effect now: a perk1 or perk2 whose stat threshold the character has reached, or any
    /// perk whose type's stored level has reached its rank (bought, or granted by the stats).
    /// </summary>
    public bool IsActive(UpgradeLevel perk)
    {
        if (IsBought(perk))
            return true;
        var levels = _progressionConfig.statsOnCharacterLevel;
        for (var i = 0; i < levels.Count; i++)
        {
            if ((ReferenceEquals(levels[i].perk1, perk) && ReachedByStats(i, 1))
                || (ReferenceEquals(levels[i].perk2, perk) && ReachedByStats(i, 2)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where the stats bring the perk for free: the stat levels bought on its hero level (perk1 needs M, perk2 2M)
    /// and that hero level as the player reads it (the first is 1); none for a perk no hero level holds.
    /// </summary>
    public (int StatLevels, int HeroLevel)? FreeAt(UpgradeLevel perk)
    {
        var levels = _progressionConfig.statsOnCharacterLevel;
        for (var i = 0; i < levels.Count; i++)
        {
            if (ReferenceEquals(levels[i].perk1, perk))
                return (_progressionConfig.maxStatsLevel, i + 1);
            if (ReferenceEquals(levels[i].perk2, perk))
                return (2 * _progressionConfig.maxStatsLevel, i + 1);
        }
        return null;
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
    public int GetLevelOfUpgrade(UpgradeLevel upgrade) => RankAmong(perkList, upgrade);

    /// <summary>
    /// Stores the perk as granted: its type's level becomes the perk's rank, unless it is higher already. A level
    /// never goes down, so granting an earlier perk late takes back none bought after it.
    /// </summary>
    public void RaiseLevel(UpgradeLevel perk)
    {
        if (PerkLevels.Find(perk.typeConfig.type) is not { } slot)
            return;
        var rank = GetLevelOfUpgrade(perk);
        slot.Write(_contexts.meta, slot.Has(_contexts.meta) ? Math.Max(slot.Read(_contexts.meta), rank) : rank);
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

    private static bool OfType(UpgradeLevel? perk, BoostType type) => perk != null && perk.typeConfig.type == type;

    private bool Counts(UpgradeLevel perk, int level, int step) => ReachedByStats(level, step) || IsBought(perk);

    /// <summary>Levels below the character's count whole; on its own level, perk1 needs M stat levels and perk2 2M.</summary>
    private bool ReachedByStats(int level, int step)
    {
        if (!_contexts.meta.hasCharacterProgression)
            return false;
        var progress = _contexts.meta.characterProgression;
        if (level != progress.characterLevel)
            return level < progress.characterLevel;
        var statSum = progress.attackStatLevel + progress.defenceStatLevel + progress.healthStatLevel;
        return statSum >= step * _progressionConfig.maxStatsLevel;
    }

    /// <summary>The stored level of the perk's type has reached the perk's rank; a level not loaded yet reaches none.</summary>
    public bool IsBought(UpgradeLevel perk) =>
        PerkLevels.Find(perk.typeConfig.type) is { } slot && slot.Has(_contexts.meta)
        && slot.Read(_contexts.meta) >= GetLevelOfUpgrade(perk);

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
