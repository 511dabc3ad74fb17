/*
 * Numbers each perk kind explicitly, so reordering the members leaves their values unchanged.
 */
namespace Pembrik.Content.Configs;

/// <summary>The kinds of perk.</summary>
public enum BoostType
{
    AttackBoost = 0,
    HealthBoost = 1,
    DamageSumBoost = 2,
    BaseDamageBoost = 3,
    EnemyHealthDecrease = 4,
    GoldBoost = 5,
    FreeReroll = 6,
    CardSet = 7,
    DefenceBoost = 8,
}
