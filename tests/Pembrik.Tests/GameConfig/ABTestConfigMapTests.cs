/*
 * Checks which configuration ABTestConfigMap hands out and how a variant is merged over the
 * default. The constructor builds a map with a default of three entries and gives it a settings
 * store on a temporary folder, which Dispose deletes. Tests add variants through the Variant
 * helper, may store a cohort name in the settings, and then ask the map for its configuration.
 * Where no variant applies they expect the default object itself, otherwise a merged copy under
 * the variant's name.
 */
using Pembrik.Content;
using Pembrik.Content.Configs;
using Pembrik.Engine.Storage;
using Pembrik.Features.GameConfig;

namespace Pembrik.Tests.GameConfig;

public sealed class ABTestConfigMapTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so a cohort stored by one test cannot be read by
    /// another running beside it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pembrik-abtest-" + Guid.NewGuid().ToString("N"));
    private readonly PlayerSettingsStore _settings;
    private readonly PlayerConfig _player = new() { name = "Player" };
    private readonly EnemyConfig _enemies = new() { name = "Enemies" };
    private readonly ZoneList _zones = new() { name = "Zones" };
    private readonly ABTestConfigMap _map;

    public ABTestConfigMapTests()
    {
        _settings = new PlayerSettingsStore(_folder);
        // The player entry sits between the other two, so a replacement that moved to the end of
        // the list would show.
        _map = new ABTestConfigMap
        {
            name = "Map",
            defaultConfig = new GameConfiguration { name = "Default", configs = [_zones, _player, _enemies] },
        };
        _map.Init(_settings);
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private ConfigVariant Variant(string name, params ConfigAsset?[] overrides)
    {
        var variant = new ConfigVariant { name = name, overrides = [.. overrides] };
        // The map must hold the variant before GetGameConfig can find it by the stored cohort
        // name.
        _map.variants.Add(variant);
        return variant;
    }

    [Fact]
    public void WithoutACohortTheDefaultItselfIsUsed()
    {
        Variant("Hard", new PlayerConfig { name = "Hard player" });

        Assert.Same(_map.defaultConfig, _map.GetGameConfig());
    }

    [Fact]
    public void TheStoredCohortsVariantReplacesEntriesOfTheSameTypeInPlace()
    {
        var hardPlayer = new PlayerConfig { name = "Hard player" };
        // The null plays an empty override slot, which the merge has to pass over.
        Variant("Hard", hardPlayer, null);
        _settings.SetString(ABTestConfigMap.DebugCohortKey, "Hard");

        var merged = _map.GetGameConfig();

        Assert.Equal("Hard", merged.name);
        Assert.Equal<ConfigAsset>([_zones, hardPlayer, _enemies], merged.configs);
        // Merging must leave the default's own list untouched, or the next merge would start from
        // changed entries.
        Assert.Equal<ConfigAsset>([_zones, _player, _enemies], _map.defaultConfig.configs);
    }

    /// <summary>
    /// A forced variant is set in each row. The last row shows that a stored cohort named "Default"
    /// does not lift it; only the forceDefault flag does.
    /// </summary>
    [Theory]
    [InlineData(true, "Other", "Default")]
    [InlineData(false, "Other", "Forced")]
    [InlineData(false, "Default", "Forced")]
    public void ForceDefaultComesBeforeTheForcedVariantWhichComesBeforeTheCohort(bool forceDefault, string storedCohort, string expected)
    {
        _map.forceDefault = forceDefault;
        _map.forcedVariant = Variant("Forced");
        Variant("Other");
        _settings.SetString(ABTestConfigMap.DebugCohortKey, storedCohort);

        Assert.Equal(expected, _map.GetGameConfig().name);
    }

    [Fact]
    public void ACohortNamingNoVariantUsesTheDefault()
    {
        _settings.SetString(ABTestConfigMap.DebugCohortKey, "Default");

        Assert.Same(_map.defaultConfig, _map.GetGameConfig());
    }

    [Fact]
    public void OverridesNeverAddTypesAndMatchOnlyTheExactType()
    {
        // The override's type matches none of the three default entries, so the merged list equals
        // the default's although the merged object is a new one.
        var variant = Variant("Extra", new GameConfiguration { name = "Not configured" });

        var merged = _map.MergeVariant(variant);

        Assert.NotSame(_map.defaultConfig, merged);
        Assert.Equal(_map.defaultConfig.configs, merged.configs);
        Assert.NotSame(merged, _map.MergeVariant(variant));
    }

    [Fact]
    public void GetAndSetConfigFindTheFirstEntryOfTheTypeOrAppend()
    {
        var configuration = new GameConfiguration { configs = [_player] };
        var later = new EnemyConfig { name = "Later" };

        Assert.Null(configuration.GetConfig<EnemyConfig>());
        // No enemy entry exists yet, so this one is appended; the player set next replaces the
        // entry already there, which keeps the count at 2.
        configuration.SetConfig(later);
        configuration.SetConfig(new PlayerConfig { name = "Replacement" });

        Assert.Same(later, configuration.GetConfig<EnemyConfig>());
        Assert.Equal("Replacement", configuration.GetConfig<PlayerConfig>()!.name);
        Assert.Equal(2, configuration.configs.Count);
    }

    [Theory]
    [InlineData("ControlA", true)]
    [InlineData("control", false)]
    [InlineData("Hard", false)]
    public void ControlGroupsAreNamedSo(string cohort, bool expected) => Assert.Equal(expected, ABTestConfigMap.IsControlGroup(cohort));
}
