using Pembrik.Content;
using Pembrik.Tests.Content;

namespace Pembrik.Tests.CellItems;

/// <summary>Broken item, skill and perk files, each reported with the asset and field at fault.</summary>
public class ItemContentRulesTests
{
    private const string Coin = "{ 'type': 'CellItemConfig', 'name': 'Coin', 'displayName': 'Coin', 'sprite': 'item.coin', 'itemDescription': 'Coin' }";

    public static TheoryData<string, string> BrokenAssets => new()
    {
        { "{ 'type': 'CellItemConfig', 'name': 'Blank', 'displayName': 'Blank', 'sprite': 'item.x' }", "CellItemConfig 'Blank', field 'itemDescription'" },
        { "{ 'type': 'SkillConfig', 'name': 'Pull', 'skillType': 'PointsForSpecificNeighbors', 'description': 'd' }", "SkillConfig 'Pull', field 'triggerItems'" },
        { "{ 'type': 'SkillConfig', 'name': 'Twice', 'skillType': 'PointsForSpecificNeighbors', 'description': 'd', 'triggerItems': ['Coin', 'Coin'] }", "SkillConfig 'Twice', field 'triggerItems[1]'" },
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
        var problems = ContentFixture.Problems(
            new Dictionary<string, string> { ["items.json"] = ContentFixture.Assets(Coin, asset) },
            GameContent.CreateRegistry());

        Assert.Contains(problems, p => p.ToString().Contains(expected));
    }
}
