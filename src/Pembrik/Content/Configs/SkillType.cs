/*
 * Selects a skill's behaviour; SkillConfigValidator also derives from it the required config class
 * and trigger-list rules.
 */
namespace Pembrik.Content.Configs;

/// <summary>Which system fires an item's skill.</summary>
public enum SkillType
{
    None = 0,
    BoostNeighbors = 1,
    AutoDestroy = 2,
    DestroySpecificNeighborsWithBoost = 3,
    PointsForSpecificNeighbors = 4,
    PointsForSameItemsSystem = 5,
    MatchThree = 6,
    Generator = 7,
    Heal = 8,
}
