/*
 * Loads small sets of JSON files through ContentFixture and checks the objects that come out:
 * field values, class defaults, references between assets, lookups and their order. References are
 * compared by identity, since two assets naming the same third one must share a single instance.
 * The failures covered here are lookups that find nothing or too much, and a folder that does not
 * exist.
 */
using System.Numerics;
using Pembrik.Content;
using static Pembrik.Tests.Content.ContentFixture;

namespace Pembrik.Tests.Content;

public class ContentLoadingTests
{
    /// <summary>
    /// One level fills the kinds of field side by side: numbers, enum, nested records, lists,
    /// vectors, dictionaries and references. Where a nested object leaves a field out, the expected
    /// value is the class default.
    /// </summary>
    [Fact]
    public void EveryFieldKindIsReadFromJson()
    {
        var content = Load(new Dictionary<string, string>
        {
            ["levels.json"] = Assets("""
                { 'type': 'TestLevel', 'name': 'Level 1-1', 'sceneName': 'Level1', 'rerollPrice': 7, 'spinTime': 2.5,
                  'bonusScale': 0.125, 'isTutorial': true, 'boss': 'Boss',
                  'waves': [ { 'enemies': ['Slime', 'Bat'], 'count': 3 }, { 'enemies': [] } ],
                  'items': ['Bat'], 'tags': ['intro', 'easy'], 'offset': [0.5, -1], 'origin': [1, 2, 3],
                  'rewards': { 'Boss': 50, 'Grunt': 1 }, 'shop': { 'cheap': 'Slime' },
                  'stats': { 'speed': 1.5 }, 'limit': 4 }
                """),
            ["items.json"] = Assets("{ 'type': 'TestItem', 'name': 'Slime', 'points': 2, 'tint': '#FF8000', 'glow': '#000001' }",
                "{ 'type': 'TestItem', 'name': 'Bat' }"),
        });

        var level = content.Get<TestLevel>("Level 1-1");
        var slime = content.Get<TestItem>("Slime");
        var bat = content.Get<TestItem>("Bat");
        Assert.Equal(("Level 1-1", "Level1", 7, 2.5f, 0.125, true, EnemyType.Boss),
            (level.name, level.sceneName, level.rerollPrice, level.spinTime, level.bonusScale, level.isTutorial, level.boss));
        Assert.Equal(2, level.waves.Count);
        // The names in the JSON have become the very items of the other file, in the order
        // written.
        Assert.Equal([slime, bat], level.waves[0].enemies);
        Assert.Equal(3, level.waves[0].count);
        // The second wave gives no count, so the 1 is the class default.
        Assert.Equal(1, level.waves[1].count);
        Assert.Same(bat, Assert.Single(level.items));
        Assert.Equal(["intro", "easy"], level.tags);
        Assert.Equal((new Vector2(0.5f, -1), new Vector3(1, 2, 3)), (level.offset, level.origin));
        Assert.Equal(new Dictionary<EnemyType, int> { [EnemyType.Boss] = 50, [EnemyType.Grunt] = 1 }, level.rewards);
        Assert.Same(slime, level.shop["cheap"]);
        // The JSON sets only speed; maxHP keeps its default of 10 because a nested object is
        // filled field by field.
        Assert.Equal((10, 1.5f), (level.stats.maxHP, level.stats.speed));
        Assert.Equal(4, level.limit);
        Assert.Equal((new TestColor(0xFF, 0x80, 0x00), new TestColor(0, 0, 1)), (slime.tint, slime.glow));
    }

    [Fact]
    public void MissingFieldsKeepTheClassDefaults()
    {
        var level = Load(new Dictionary<string, string>
        {
            ["levels.json"] = Assets("{ 'type': 'TestLevel', 'name': 'Bare', 'limit': null }"),
        }).Get<TestLevel>("Bare");

        // Comparing with a new object instead of fixed numbers lets the defaults change without
        // touching this test.
        var fresh = new TestLevel();
        Assert.Equal((fresh.rerollPrice, fresh.spinTime, fresh.offset, fresh.stats.maxHP), (level.rerollPrice, level.spinTime, level.offset, level.stats.maxHP));
        Assert.Empty(level.waves);
        // The JSON gives limit an explicit null, while next is simply missing; both end as null.
        Assert.Null(level.limit);
        Assert.Null(level.next);
    }

    [Fact]
    public void ReferencesResolveToOneInstanceForwardAcrossFilesAndInCircles()
    {
        // First names Second, which comes only in the later file, and Second names First back.
        // Neither order of reading could resolve both at once, so names have to be bound after the
        // objects exist.
        var content = Load(new Dictionary<string, string>
        {
            ["a.json"] = Assets("{ 'type': 'TestLevel', 'name': 'First', 'next': 'Second', 'items': ['Egg'] }"),
            ["b.json"] = Assets("{ 'type': 'TestLevel', 'name': 'Second', 'next': 'First' }",
                "{ 'type': 'TestItem', 'name': 'Egg', 'upgradesTo': 'Chick' }",
                "{ 'type': 'TestItem', 'name': 'Chick', 'upgradesTo': 'Egg' }"),
        });

        var first = content.Get<TestLevel>("First");
        var second = content.Get<TestLevel>("Second");
        Assert.Same(second, first.next);
        Assert.Same(first, second.next);
        var egg = first.items[0];
        Assert.Same(content.Get<TestItem>("Egg"), egg);
        // Egg upgrades to Chick and Chick to Egg, so two steps must lead back to the same object,
        // not to a copy.
        Assert.Same(egg, egg.upgradesTo!.upgradesTo);
    }

    [Fact]
    public void BaseTypedFieldsTakeAnyDerivedAssetAndQualifiedNamesSettleClashes()
    {
        // The name Shared belongs to both an item and a skill. The configs field accepts either,
        // so it needs the type in front, as in TestItem:Shared. The item's skill field accepts
        // only skills, so there the bare name is clear.
        var content = Load(new Dictionary<string, string>
        {
            ["game.json"] = Assets(
                """
                { 'type': 'TestZoneList', 'name': 'Main', 'configs': ['Intro', 'TestItem:Shared', 'TestBurstSkill:Shared'],
                  'zones': [ { 'levels': ['Intro', 'Intro'] }, { 'levels': ['Intro'] } ] }
                """,
                "{ 'type': 'TestLevel', 'name': 'Intro' }",
                "{ 'type': 'TestItem', 'name': 'Shared', 'skill': 'Shared' }",
                "{ 'type': 'TestBurstSkill', 'name': 'Shared' }"),
        });

        var zones = content.Get<TestZoneList>("Main");
        var intro = content.Get<TestLevel>("Intro");
        var item = content.Get<TestItem>("Shared");
        var burst = content.Get<TestBurstSkill>("Shared");
        Assert.Equal<ConfigAsset>([intro, item, burst], zones.configs);
        Assert.Same(burst, item.skill);
        // Asking by the base type finds the derived skill, and the item of the same name does not
        // get in the way.
        Assert.Same(burst, content.Get<TestSkill>("Shared"));
        // Two zones listing the same level stay two records, told apart by identity.
        Assert.NotSame(zones.zones[0], zones.zones[1]);
        Assert.All(zones.zones.SelectMany(z => z.levels), level => Assert.Same(intro, level));
    }

    [Fact]
    public void LookupsFollowFileThenListOrder()
    {
        // The dictionary gives b/late.json first, yet its Z must come last: files are taken in
        // path order. Inside a.json Y stays ahead of X, so assets keep their place in the list and
        // are not sorted by name. The text file is no JSON and would break the load if it were
        // read.
        var content = Load(new Dictionary<string, string>
        {
            ["b/late.json"] = Assets("{ 'type': 'TestItem', 'name': 'Z' }"),
            ["a.json"] = Assets("{ 'type': 'TestItem', 'name': 'Y' }", "{ 'type': 'TestLevel', 'name': 'L' }", "{ 'type': 'TestItem', 'name': 'X' }"),
            ["readme.txt"] = "not content",
        });

        Assert.Equal(["Y", "X", "Z"], content.All<TestItem>().Select(i => i.name));
        // Y, L, X and Z: the base type gathers assets of both classes.
        Assert.Equal(4, content.All<ConfigAsset>().Count);
        var z = content.Get<TestItem>("Z");
        Assert.Equal(("Z", "b/late.json"), (content.NameOf(z), content.FileOf(z)));
        // L exists, but as a level, so asking for an item of that name gives null.
        Assert.Null(content.TryGet<TestItem>("L"));
        Assert.Same(z, content.TryGet<ConfigAsset>("Z"));
        var missing = Assert.Throws<ContentException>(() => content.Get<TestLevel>("Level 9"));
        Assert.Contains("unknown asset 'Level 9' of type TestLevel", missing.Message);
        // NameOf goes by the instance, not by its name: a new item called Z is unknown to the
        // database.
        Assert.Throws<ArgumentException>(() => content.NameOf(new TestItem { name = "Z" }));
        Assert.Same(content.Get<TestLevel>("L"), content.Single<TestLevel>());
        var many = Assert.Throws<ContentException>(() => content.Single<TestItem>());
        // The message lists the candidates in load order, each with its file.
        Assert.Contains("expected exactly one TestItem asset, found 'Y' in a.json, 'X' in a.json, 'Z' in b/late.json", many.Message);
        Assert.Contains("found none", Assert.Throws<ContentException>(() => content.Single<TestZoneList>()).Message);
    }

    [Fact]
    public void AnEmptyFolderLoadsNothingAndAMissingOneStopsTheLoad()
    {
        // The fixture creates its folder even without files, so this really is an empty folder.
        Assert.Equal(0, Load(new Dictionary<string, string>()).Count);

        var missing = Path.Combine(Path.GetTempPath(), "pembrik-no-such-folder-" + Guid.NewGuid().ToString("N"));
        // Calls the database directly, because the fixture's Load would create a folder first.
        var error = Assert.Throws<ContentException>(() => ContentDatabase.Load(missing, Registry()));
        Assert.Contains(missing, error.Message);
    }
}
