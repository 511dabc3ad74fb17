/*
 * Runs one validation rule at a time against a zone list loaded from in-memory JSON and compares
 * the problems it reports with the expected text. Each rule runs inside a DelegateValidator, which
 * fetches the loaded list by name and passes the rule's bool result out through a captured
 * variable. That result must agree with whether problems were expected.
 */
using Pembrik.Content;
using static Pembrik.Tests.Content.ContentFixture;

namespace Pembrik.Tests.Content;

public class ContentRulesTests
{
    /// <summary>
    /// The cases depend on these values: zones is left out to give an empty list, -1 breaks the
    /// number rules, and Slime at 0, 2 and 3 gives two repeats, both reported against entry 0.
    /// </summary>
    private const string Zones = """
        { 'type': 'TestZoneList', 'name': 'Main', 'loopAgainFrom': -1, 'configs': ['Slime', 'Bat', 'Slime', 'Slime'] }
        """;

    /// <summary>
    /// Built in code, so there is no source file for a report on it to name.
    /// </summary>
    private static readonly TestZoneList Unloaded = new() { name = "Stray" };

    /// <summary>Each case applies one rule to the 'Main' zone list and lists the problems it reports.</summary>
    public static TheoryData<string, Func<ValidationContext, TestZoneList, bool>, string[]> Cases => new()
    {
        { "empty list", (c, z) => c.NotEmpty(z, "zones", z.zones), ["zones: must not be empty"] },
        { "missing list", (c, z) => c.NotEmpty(z, "zones", null), ["zones: must not be empty"] },
        { "full list", (c, z) => c.NotEmpty(z, "configs", z.configs), [] },
        { "negative number", (c, z) => c.NonNegative(z, "loopAgainFrom", z.loopAgainFrom), ["loopAgainFrom: must not be negative (is -1)"] },
        { "negative fraction", (c, z) => c.NonNegative(z, "speed", -0.5f), ["speed: must not be negative (is -0.5)"] },
        { "zero", (c, z) => c.NonNegative(z, "speed", 0), [] },
        { "below range", (c, z) => c.InRange(z, "loopAgainFrom", z.loopAgainFrom, 0, 4), ["loopAgainFrom: must be from 0 to 3 (is -1)"] },
        { "empty range", (c, z) => c.InRange(z, "loopAgainFrom", 0, 0, 0), ["loopAgainFrom: must be below 0 (is 0)"] },
        { "in range", (c, z) => c.InRange(z, "loopAgainFrom", 3, 0, 4), [] },
        { "null reference", (c, z) => c.NotNull(z, "configs[9]", null), ["configs[9]: must be set"] },
        { "set reference", (c, z) => c.NotNull(z, "configs[0]", z.configs[0]), [] },
        { "repeated assets", (c, z) => c.Unique(z, "configs", z.configs),
            ["configs[2]: repeats entry [0] (TestItem 'Slime')", "configs[3]: repeats entry [0] (TestItem 'Slime')"] },
        { "repeated keys", (c, z) => c.Unique(z, "configs", z.configs, a => a.name.Length), ["configs[2]: repeats entry [0] (5)", "configs[3]: repeats entry [0] (5)"] },
        { "unique entries", (c, z) => c.Unique(z, "configs", z.configs.Take(2)), [] },
    };

    /// <summary>
    /// The upper limit of InRange is exclusive: limits 0 and 4 accept 3 and are worded as 0 to 3.
    /// Limits 0 and 0 accept nothing, which gets its own wording.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void RulesReportTheFieldAndHowItFails(string name, Func<ValidationContext, TestZoneList, bool> rule, string[] expected)
    {
        // Stays null if the validator never runs. Null equals neither true nor false, so even a
        // case that expects no problems then fails.
        bool? held = null;
        var registry = Registry().AddValidator(new DelegateValidator((content, context) => held = rule(context, content.Get<TestZoneList>("Main"))));
        // Slime and Bat have to be present as assets for the names in configs to refer to
        // something.
        var files = new Dictionary<string, string> { ["zones.json"] = Assets(Zones, "{ 'type': 'TestItem', 'name': 'Slime' }", "{ 'type': 'TestItem', 'name': 'Bat' }") };

        var errors = Problems(files, registry);

        Assert.True(held == (expected.Length == 0), $"{name}: the rule returned {held}");
        Assert.Equal(expected, errors.Select(e => $"{e.FieldPath}: {e.Message}"));
        Assert.All(errors, e => Assert.Equal(("zones.json", "TestZoneList", "Main"), (e.File, e.AssetType, e.AssetName)));
    }

    [Fact]
    public void AReportOnAnAssetFromElsewhereSaysSo()
    {
        var registry = Registry().AddValidator(new DelegateValidator((_, context) => context.Report(Unloaded, "zones", "broken")));

        var problem = Assert.Single(Errors(new Dictionary<string, string>(), registry));

        Assert.Equal("(not loaded from content): TestZoneList 'Stray', field 'zones': broken", problem.ToString());
    }
}
