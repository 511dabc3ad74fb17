/*
 * Ties each stored perk type to its storage key and to delegates that test, read and write its
 * component, so that loading, saving and PerksService can treat the levels alike. Loading and
 * saving walk the whole list, while Find picks the slot of one type. No level is held here; the
 * levels live in the MetaContext passed to the delegates.
 */
using Pembrik.Content.Configs;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>
/// The nine stored perk levels: which unique meta component holds each type's level and its storage key.
/// Listed in the order they are loaded and saved.
/// </summary>
public static class PerkLevels
{
    /// <summary>The level of a type no perk of which has been granted yet.</summary>
    public const int None = -1;

    /// <summary>
    /// Callers make sure Has is true before they use Read, because the component does not exist
    /// until its level is loaded or granted. Write needs no such check, as RaiseLevel also uses it
    /// for a level that is still absent.
    /// </summary>
    public sealed record Slot(BoostType Type, string Key, Func<MetaContext, bool> Has, Func<MetaContext, int> Read, Action<MetaContext, int> Write);

    /// <summary>
    /// The keys name players' saved data: after a rename, loading would miss the old value and fall
    /// back to None.
    /// </summary>
    public static IReadOnlyList<Slot> All { get; } =
    [
        new(BoostType.HealthBoost, "pbk.health_BoostLevel", m => m.hasHealthBoostLevel, m => m.healthBoostLevel.value, (m, v) => m.ReplaceHealthBoostLevel(v)),
        new(BoostType.DamageSumBoost, "pbk.damageSum_BoostLevel", m => m.hasDamageSumBoostLevel, m => m.damageSumBoostLevel.value, (m, v) => m.ReplaceDamageSumBoostLevel(v)),
        new(BoostType.BaseDamageBoost, "pbk.baseDamage_BoostLevel", m => m.hasBaseDamageBoostLevel, m => m.baseDamageBoostLevel.value, (m, v) => m.ReplaceBaseDamageBoostLevel(v)),
        new(BoostType.EnemyHealthDecrease, "pbk.enemyHealth_DecreaseLevel", m => m.hasEnemyHealthDecreaseLevel, m => m.enemyHealthDecreaseLevel.value, (m, v) => m.ReplaceEnemyHealthDecreaseLevel(v)),
        new(BoostType.GoldBoost, "pbk.gold_BoostLevel", m => m.hasGoldBoostLevel, m => m.goldBoostLevel.value, (m, v) => m.ReplaceGoldBoostLevel(v)),
        new(BoostType.FreeReroll, "pbk.freeReroll_BoostLevel", m => m.hasFreeRerollLevel, m => m.freeRerollLevel.value, (m, v) => m.ReplaceFreeRerollLevel(v)),
        new(BoostType.CardSet, "pbk.unlockSets_Level", m => m.hasUnlockedSetsLevel, m => m.unlockedSetsLevel.value, (m, v) => m.ReplaceUnlockedSetsLevel(v)),
        new(BoostType.AttackBoost, "pbk.attack_BoostLevel", m => m.hasAttackBoostLevel, m => m.attackBoostLevel.value, (m, v) => m.ReplaceAttackBoostLevel(v)),
        new(BoostType.DefenceBoost, "pbk.defence_BoostLevel", m => m.hasDefenceBoostLevel, m => m.defenceBoostLevel.value, (m, v) => m.ReplaceDefenceBoostLevel(v)),
    ];

    /// <summary>
    /// Returns null for a type without a stored level, so callers test the result before using a
    /// delegate.
    /// </summary>
    public static Slot? Find(BoostType type)
    {
        foreach (var slot in All)
        {
            if (slot.Type == type)
                return slot;
        }
        return null;
    }

    /// <summary>
    /// Tests presence, not value: a level of None counts as loaded, and a single missing component
    /// makes the answer false.
    /// </summary>
    public static bool AllLoaded(MetaContext meta)
    {
        foreach (var slot in All)
        {
            if (!slot.Has(meta))
                return false;
        }
        return true;
    }
}
