/*
 * Feeds broken content files to the loader and checks that each problem is reported with its file,
 * asset type, asset name and field path. A large table pairs one broken text with one expected
 * problem, and a single theory runs it. The remaining tests cover the wording of a problem, the
 * collecting of several problems over several files, and when validators run and what happens if
 * one throws.
 */
using Pembrik.Content;
using static Pembrik.Tests.Content.ContentFixture;

namespace Pembrik.Tests.Content;

public class BrokenContentTests
{
    /// <summary>
    /// Several rows depend on the name Slime. A second TestItem of that name is a duplicate, a
    /// TestLevel of that name is allowed but makes the plain name ambiguous in a list that accepts
    /// both types, and a level's next field cannot use it because it names an item. Renaming it
    /// here changes which problem those rows produce.
    /// </summary>
    private const string GoodItems = "{ 'type': 'TestItem', 'name': 'Slime' }, { 'type': 'TestItem', 'name': 'Bat' }";

    /// <summary>
    /// Wraps fields into one TestLevel named L, which is why the rows built with it expect that
    /// type and name. The doubled braces are literal braces inside the interpolated string.
    /// </summary>
    private static string Level(string fields) => Assets($"{{ 'type': 'TestLevel', 'name': 'L', {fields} }}");

    /// <summary>
    /// Each case is the text of levels.json, loaded beside a good items.json, and the one problem expected:
    /// its file, asset type, asset name, field path and (part of) its message.
    /// </summary>
    public static TheoryData<string, string, string, string?, string?, string, string> Cases => new()
    {
        { "bad JSON", "{ \"assets\": [\n  { \"type\": \"TestItem\" \"name\": \"A\" }\n] }", "levels.json", null, null, "", "line 2, position 24: bad JSON" },
        { "not an asset file", "[]", "levels.json", null, null, "", "expected an object with a list 'assets'" },
        { "stray top-level key", "{ \"assets\": [], \"asets\": [] }", "levels.json", null, null, "asets", "unknown field 'asets'" },
        { "asset without name", Assets("{ 'type': 'TestItem' }"), "levels.json", null, null, "assets[0]", "needs a text 'type' and a non-empty text 'name'" },
        { "unknown type", Assets("{ 'type': 'TestLevle', 'name': 'L' }"), "levels.json", "TestLevle", "L", "type", "unknown asset type 'TestLevle'" },
        { "unregistered base type", Assets("{ 'type': 'TestSkill', 'name': 'S' }"), "levels.json", "TestSkill", "S", "type", "unknown asset type 'TestSkill'" },
        { "unknown field", Level("'sceneNmae': 'Level1'"), "levels.json", "TestLevel", "L", "sceneNmae", "unknown field 'sceneNmae' of TestLevel" },
        { "unknown nested field", Level("'waves': [ { 'enemy': [] } ]"), "levels.json", "TestLevel", "L", "waves[0].enemy", "unknown field 'enemy' of TestWave" },
        { "field given twice", Level("'rerollPrice': 1, 'rerollPrice': 2"), "levels.json", "TestLevel", "L", "rerollPrice", "the field is given twice" },
        { "text for integer", Level("'rerollPrice': '5'"), "levels.json", "TestLevel", "L", "rerollPrice", "expected an integer" },
        { "fraction for integer", Level("'rerollPrice': 1.5"), "levels.json", "TestLevel", "L", "rerollPrice", "expected an integer" },
        { "integer out of range", Level("'rerollPrice': 3000000000"), "levels.json", "TestLevel", "L", "rerollPrice", "expected an integer from -2147483648 to 2147483647" },
        { "null for integer", Level("'stats': { 'maxHP': null }"), "levels.json", "TestLevel", "L", "stats.maxHP", "expected an integer, not null" },
        { "null for list", Level("'waves': null"), "levels.json", "TestLevel", "L", "waves", "expected a list, not null" },
        { "null for record", Level("'stats': null"), "levels.json", "TestLevel", "L", "stats", "expected an object with the fields of TestStats, not null" },
        { "null for reference", Level("'next': null"), "levels.json", "TestLevel", "L", "next", "expected the name of a TestLevel asset, not null" },
        { "null in a list of references", Level("'waves': [ { 'enemies': ['Slime', null] } ]"), "levels.json", "TestLevel", "L", "waves[0].enemies[1]", "expected the name of a TestItem asset, not null" },
        { "null for text", Level("'sceneName': null"), "levels.json", "TestLevel", "L", "sceneName", "expected a text, not null" },
        { "number for flag", Level("'isTutorial': 1"), "levels.json", "TestLevel", "L", "isTutorial", "expected true or false" },
        { "text for float", Level("'spinTime': 'fast'"), "levels.json", "TestLevel", "L", "spinTime", "expected a number" },
        { "number for text", Level("'sceneName': 3"), "levels.json", "TestLevel", "L", "sceneName", "expected a text" },
        { "short vector", Level("'offset': [1]"), "levels.json", "TestLevel", "L", "offset", "expected a list of 2 numbers" },
        { "object for list", Level("'waves': {}"), "levels.json", "TestLevel", "L", "waves", "expected a list" },
        { "list for record", Level("'stats': []"), "levels.json", "TestLevel", "L", "stats", "expected an object with the fields of TestStats" },
        { "bad dictionary value", Level("'rewards': { 'Boss': 'x' }"), "levels.json", "TestLevel", "L", "rewards[\"Boss\"]", "expected an integer" },
        { "unreadable field type", Level("'link': 'https://example.org'"), "levels.json", "TestLevel", "L", "link", "fields of type Uri cannot be read from content" },
        { "untyped field", Assets("{ 'type': 'TestItem', 'name': 'Rat', 'extra': {} }"), "levels.json", "TestItem", "Rat", "extra", "fields of type Object cannot be read from content" },
        { "bad custom value", Assets("{ 'type': 'TestItem', 'name': 'Rat', 'tint': '#12' }"), "levels.json", "TestItem", "Rat", "tint", "expected a colour as \"#RRGGBB\"" },
        { "unknown reference", Level("'waves': [ {}, { 'enemies': ['Slime', 'Goblin'] } ]"), "levels.json", "TestLevel", "L", "waves[1].enemies[1]", "unknown asset 'Goblin' of type TestItem" },
        { "unknown reference by name", Level("'next': 'Level 9'"), "levels.json", "TestLevel", "L", "next", "unknown asset 'Level 9' of type TestLevel" },
        { "reference of the wrong type", Level("'next': 'Slime'"), "levels.json", "TestLevel", "L", "next", "unknown asset 'Slime' of type TestLevel" },
        { "number for reference", Level("'next': 5"), "levels.json", "TestLevel", "L", "next", "expected the name of a TestLevel asset" },
        { "ambiguous reference", Assets("{ 'type': 'TestZoneList', 'name': 'Z', 'configs': ['Z', 'Slime'] }", "{ 'type': 'TestLevel', 'name': 'Slime' }"),
            "levels.json", "TestZoneList", "Z", "configs[1]", "asset name 'Slime' is ambiguous: it names a TestItem and a TestLevel; write it as 'Type:Slime'" },
        { "duplicate name", Assets("{ 'type': 'TestItem', 'name': 'Slime', 'points': 3 }"), "levels.json", "TestItem", "Slime", "name", "duplicate name: another TestItem 'Slime' is in items.json" },
        { "unknown enum name", Level("'boss': 'Bos'"), "levels.json", "TestLevel", "L", "boss", "unknown enum value 'Bos' for EnemyType" },
        { "enum name in other casing", Level("'boss': 'boss'"), "levels.json", "TestLevel", "L", "boss", "unknown enum value 'boss' for EnemyType" },
        { "enum by number", Level("'boss': '1'"), "levels.json", "TestLevel", "L", "boss", "unknown enum value '1' for EnemyType" },
        { "count past its range", Level("'waves': [ { 'count': 101 } ]"), "levels.json", "TestLevel", "L", "waves[0].count", "must be from 1 to 100 (is 101)" },
        { "count below its range", Level("'waves': [ { 'count': 0 } ]"), "levels.json", "TestLevel", "L", "waves[0].count", "must be from 1 to 100 (is 0)" },
        { "wait far past its range", Level("'waves': [ { 'delay': 1e30 } ]"), "levels.json", "TestLevel", "L", "waves[0].delay", "must be from 0 to 60 (is 1E+30)" },
        { "unknown enum name in a list", Level("'order': ['Grunt', 'Lottery']"), "levels.json", "TestLevel", "L", "order[1]", "unknown enum value 'Lottery' for EnemyType" },
        { "text in a list of enum names", Level("'order': [1]"), "levels.json", "TestLevel", "L", "order[0]", "expected the name of a EnemyType value" },
        { "unknown enum key", Level("'rewards': { 'Bos': 1 }"), "levels.json", "TestLevel", "L", "rewards[\"Bos\"]", "unknown enum value 'Bos' for EnemyType" },
        { "failing validator", Assets("{ 'type': 'TestZoneList', 'name': 'Main', 'loopAgainFrom': 3, 'zones': [ { 'levels': ['L'] } ] }", "{ 'type': 'TestLevel', 'name': 'L' }"),
            "levels.json", "TestZoneList", "Main", "loopAgainFrom", "must be from 0 to 0 (is 3)" },
    };

    /// <summary>
    /// A few rows worked through. In the bad JSON, the second line lacks a comma after "TestItem",
    /// and the quote that opens "name" is its 24th character, counted from 1. Ranges include both
    /// ends, so count fails at 0 and at 101. The failing validator row has one zone, which leaves 0
    /// as the one valid loopAgainFrom, hence "from 0 to 0". Field paths use dots for nested fields,
    /// [n] from zero for list items and ["key"] for dictionary entries.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EachProblemNamesFileAssetAndField(string name, string levels, string file, string? assetType, string? assetName, string field, string message)
    {
        // The validator is registered for every row, though it matters just for the last one; the
        // others fail while loading, before validators run.
        var error = Assert.Throws<ContentException>(() => Load(
            new Dictionary<string, string> { ["items.json"] = Assets(GoodItems), ["levels.json"] = levels },
            Registry().AddValidator(new LoopStartValidator())));

        // Exactly one problem is allowed, so a bad value must not cause follow-up errors, such as
        // a missing field reported on top of an unreadable one.
        var problem = Assert.Single(error.Errors);
        // Compared as one tuple so that a failure prints the row's name and the whole reported
        // problem instead of a single differing part.
        Assert.True((file, assetType, assetName, field) == (problem.File, problem.AssetType, problem.AssetName, problem.FieldPath),
            $"{name}: reported as {problem}");
        // Rows may give just part of the message, so this is an ordinal, case-sensitive search and
        // not an equality check.
        Assert.True(problem.Message.Contains(message, StringComparison.Ordinal), $"{name}: message was '{problem.Message}'");
        // The exception's own text must carry the problem too, since a log or crash report may
        // show nothing else.
        Assert.Contains(problem.ToString(), error.Message);
    }

    [Fact]
    public void TheMessageReadsAsFileAssetFieldAndProblem()
    {
        var problem = new ContentError("levels.json", "TestLevel", "Level 1-1", "levels[2].waves[0].enemies", "unknown asset 'Level 9' of type LevelConfig");
        // The file comes first, then type and quoted name, then the field path, then the message;
        // the parts are joined by colons and a comma.
        Assert.Equal("levels.json: TestLevel 'Level 1-1', field 'levels[2].waves[0].enemies': unknown asset 'Level 9' of type LevelConfig", problem.ToString());
    }

    [Fact]
    public void EveryProblemOfEveryFileIsReportedAtOnce()
    {
        // The first file breaks off in the middle of its JSON, and the second has four faults
        // spread over two assets. Loading has to go on past an unreadable file, a bad field and a
        // bad asset to find them all.
        var errors = Errors(new Dictionary<string, string>
        {
            ["a.json"] = "{ \"assets\": [",
            ["b.json"] = Assets("{ 'type': 'TestLevel', 'name': 'L', 'rerollPrice': 'x', 'boss': 'Bos', 'waves': [ { 'enemies': ['Nobody'] } ] }",
                "{ 'type': 'TestItem', 'name': 'I', 'points': true }"),
        });

        // The order is part of the contract: by file, then by position in the text. The unknown
        // reference to Nobody appears between boss and points, in its place, not after the plain
        // value errors. A file that cannot be parsed has an empty field path.
        Assert.Equal(["a.json:", "b.json:rerollPrice", "b.json:boss", "b.json:waves[0].enemies[0]", "b.json:points"],
            errors.Select(e => $"{e.File}:{e.FieldPath}"));
    }

    [Fact]
    public void ValidatorsSeeOnlyContentThatLoadedCleanly()
    {
        var ran = false;
        // The validator does nothing but set the flag, so the flag tells whether it was called at
        // all.
        var registry = Registry().AddValidator(new DelegateValidator((_, _) => ran = true));

        // The text 'x' for an integer makes the load fail. Validators may therefore rely on fields
        // having been read and references resolved, and need no checks for half-loaded assets.
        Errors(new Dictionary<string, string> { ["a.json"] = Level("'rerollPrice': 'x'") }, registry);

        Assert.False(ran);
    }

    [Fact]
    public void AValidatorThatThrowsIsReportedWithTheOthers()
    {
        // The throwing validator is added first on purpose: if its exception ended the run, the
        // second validator's problem would be missing from the list.
        var registry = Registry()
            .AddValidator(new DelegateValidator((_, _) => throw new InvalidOperationException("no zones")))
            .AddValidator(new LoopStartValidator());

        // No zones are given, so a loopAgainFrom of 1 has nothing to point to and
        // LoopStartValidator reports it.
        var errors = Errors(new Dictionary<string, string> { ["a.json"] = Assets("{ 'type': 'TestZoneList', 'name': 'Main', 'loopAgainFrom': 1 }") }, registry);

        Assert.Equal(2, errors.Count);
        // The exception is turned into a problem that names the validator's type, the exception's
        // type and its text, so the culprit can be found without a stack trace.
        Assert.Contains("DelegateValidator failed: InvalidOperationException: no zones", errors[0].Message);
        // A problem raised by a validator still carries the file its asset came from, just like
        // one found while reading.
        Assert.Equal(("a.json", "Main", "loopAgainFrom"), (errors[1].File, errors[1].AssetName, errors[1].FieldPath));
    }
}
