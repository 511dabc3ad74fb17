
namespace Pembrik.Features.UpgradeTree;

/// <summary>
/// A view told of a change of any perk level. Every one of the nine counts: a view that skipped the attack,
/// defence or item-set levels would keep showing a perk as locked after it was bought.
/// </summary>
public interface IPerkLevelsListener :
    IAnyHealthBoostLevelListener, IAnyDamageSumBoostLevelListener, IAnyBaseDamageBoostLevelListener,
    IAnyEnemyHealthDecreaseLevelListener, IAnyGoldBoostLevelListener, IAnyFreeRerollLevelListener,
    IAnyUnlockedSetsLevelListener, IAnyAttackBoostLevelListener, IAnyDefenceBoostLevelListener
{
    void OnPerkLevelChanged();

    void IAnyHealthBoostLevelListener.OnAnyHealthBoostLevel(MetaEntity entity, int value) => OnPerkLevelChanged();

    void IAnyDamageSumBoostLevelListener.OnAnyDamageSumBoostLevel(MetaEntity entity, int value) => OnPerkLevelChanged();

    void IAnyBaseDamageBoostLevelListener.OnAnyBaseDamageBoostLevel(MetaEntity entity, int value) => OnPerkLevelChanged();

    void IAnyEnemyHealthDecreaseLevelListener.OnAnyEnemyHealthDecreaseLevel(MetaEntity entity, int value) => OnPerkLevelChanged();

    void IAnyGoldBoostLevelListener.OnAnyGoldBoostLevel(MetaEntity entity, int value) => OnPerkLevelChanged();

    void IAnyFreeRerollLevelListener.OnAnyFreeRerollLevel(MetaEntity entity, int value) => OnPerkLevelChanged();

    void IAnyUnlockedSetsLevelListener.OnAnyUnlockedSetsLevel(MetaEntity entity, int value) => OnPerkLevelChanged();

    void IAnyAttackBoostLevelListener.OnAnyAttackBoostLevel(MetaEntity entity, int value) => OnPerkLevelChanged();

    void IAnyDefenceBoostLevelListener.OnAnyDefenceBoostLevel(MetaEntity entity, int value) => OnPerkLevelChanged();
}

public static class PerkLevelListeners
{
    /// <summary>Puts the listener on the entity for all nine perk levels.</summary>
    public static void AddPerkLevelsListener(this MetaEntity entity, IPerkLevelsListener listener)
    {
        entity.AddAnyHealthBoostLevelListener(listener);
        entity.AddAnyDamageSumBoostLevelListener(listener);
        entity.AddAnyBaseDamageBoostLevelListener(listener);
        entity.AddAnyEnemyHealthDecreaseLevelListener(listener);
        entity.AddAnyGoldBoostLevelListener(listener);
        entity.AddAnyFreeRerollLevelListener(listener);
        entity.AddAnyUnlockedSetsLevelListener(listener);
        entity.AddAnyAttackBoostLevelListener(listener);
        entity.AddAnyDefenceBoostLevelListener(listener);
    }
}
