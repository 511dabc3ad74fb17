/*
 * Feeds the content loader small sets of assets that break one rule each, and checks that the
 * problem reported names the asset and the field. A row pairs the asset text with the words
 * expected in the report. The test puts a valid coin item in front of it, loads both as one file
 * with the game's own registry and searches the problems found.
 */
using Pembrik.Content;
using Pembrik.Tests.Content;

namespace Pembrik.Tests.CellItems;

/// <summary>Broken item, skill and perk files, each reported with the asset and field at fault.</summary>
public class ItemContentRulesTests
{
    /// <summary>
    /// Rows refer to this item by name, for instance as a trigger item, so it must stay valid or
    /// their references would break as well.
    /// </summary>
    private const string Coin = "{ 'type': 'CellItemConfig', 'name': 'Coin', 'displayName': 'Coin', 'sprite': 'item.coin', 'itemDescription': 'Coin' }";

    /// <summary>
    /// Indices in the expected text count from zero: with Coin listed twice, the fault lies at
    /// triggerItems[1], the repeat. MatchThree and Generator on a plain SkillConfig are reported at
    /// skillType, while the rows with MatchItemsSkillConfig and GeneratorSkillConfig get past that
    /// and fail on their own fields. The Idle row holds two assets in one string, because the fault
    /// is in the item that refers to a skill of type None. A new row should be sound apart from its
    /// one fault.
    /// </summary>
    public static TheoryData<string, string> BrokenAssets => new()
    {
        { "{ 'type': 'CellItemConfig', 'name': 'Blank', 'displayName': 'Blank', 'sprite': 'item.x' }", "CellItemConfig 'Blank', field 'itemDescription'" },
        { "{ 'type': 'SkillConfig', 'name': 'Pull', 'skillType': 'PointsForSpecificNeighbors', 'description': 'd' }", "SkillConfig 'Pull', field 'triggerItems'" },
        { "{ 'type': 'SkillConfig', 'name': 'Twice', 'skillType': 'DestroySpecificNeighborsWithBoost', 'description': 'd', 'triggerItems': ['Coin', 'Coin'] }", "SkillConfig 'Twice', field 'triggerItems[1]'" },
        { "{ 'type': 'MatchItemsSkillConfig', 'name': 'Pair', 'skillType': 'MatchThree', 'description': 'd', 'triggerItems': ['Coin', 'Coin'], 'itemAfterMatch': 'Coin' }", "MatchItemsSkillConfig 'Pair', field 'triggerItems[1]'" },
        { "{ 'type': 'MatchItemsSkillConfig', 'name': 'Nowhere', 'skillType': 'MatchThree', 'description': 'd', 'triggerItems': ['Coin'] }", "MatchItemsSkillConfig 'Nowhere', field 'itemAfterMatch'" },
        { "{ 'type': 'SkillConfig', 'name': 'Fuse', 'skillType': 'MatchThree', 'description': 'd', 'triggerItems': ['Coin'] }", "SkillConfig 'Fuse', field 'skillType'" },
        { "{ 'type': 'SkillConfig', 'name': 'Sparkle', 'skillType': 'BoostNeighbors', 'description': 'd', 'skillSourceEffect': 'Glitter' }", "SkillConfig 'Sparkle', field 'skillSourceEffect'" },
        { "{ 'type': 'PlayerConfig', 'name': 'Hero', 'itemTrailPrefab': 'ItemTrail', 'animationImageObj': 'FlyingImage', 'pointsParticleObj': 'PointsParticle' }", "PlayerConfig 'Hero', field 'animationSpriteObj'" },
        { "{ 'type': 'PlayerConfig', 'name': 'Hero', 'itemTrailPrefab': 'Smoke', 'animationSpriteObj': 'FlyingIcon', 'animationImageObj': 'FlyingImage', 'pointsParticleObj': 'PointsParticle' }", "PlayerConfig 'Hero', field 'itemTrailPrefab'" },
        { "{ 'type': 'SkillConfig', 'name': 'Grow', 'skillType': 'Generator', 'description': 'd' }", "SkillConfig 'Grow', field 'skillType'" },
        { "{ 'type': 'GeneratorSkillConfig', 'name': 'Empty', 'skillType': 'Generator', 'description': 'd' }", "GeneratorSkillConfig 'Empty', field 'itemsToGenerate'" },
        { "{ 'type': 'SkillConfig', 'name': 'Mute', 'skillType': 'Heal' }", "SkillConfig 'Mute', field 'description'" },
        { "{ 'type': 'ItemsSetConfig', 'name': 'Nothing' }", "ItemsSetConfig 'Nothing', field 'items'" },
        { "{ 'type': 'ItemsSetConfig', 'name': 'Holes', 'items': [{ 'weight': 5 }] }", "ItemsSetConfig 'Holes', field 'items[0].item'" },
        { "{ 'type': 'SkillConfig', 'name': 'Idle', 'skillType': 'None', 'description': 'd' }, { 'type': 'CellItemConfig', 'name': 'Rock', 'displayName': 'Rock', 'sprite': 's', 'itemDescription': 'd', 'skillConfig': 'Idle' }", "CellItemConfig 'Rock', field 'skillConfig'" },
        { "{ 'type': 'CharacterProgressionConfig', 'name': 'Flat', 'maxStatsLevel': 0, 'statsOnCharacterLevel': [{}] }", "CharacterProgressionConfig 'Flat', field 'maxStatsLevel'" },
    };

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void ABrokenAssetIsReportedByNameAndField(string asset, string expected)
    {
        // Both texts land in a single items.json, so references between them resolve as they would
        // within one content file.
        var problems = ContentFixture.Problems(
            new Dictionary<string, string> { ["items.json"] = ContentFixture.Assets(Coin, asset) },
            GameContent.CreateRegistry());

        // One matching problem is enough; further problems from the same asset do not fail the
        // test.
        Assert.Contains(problems, p => p.ToString().Contains(expected));
    }
}
