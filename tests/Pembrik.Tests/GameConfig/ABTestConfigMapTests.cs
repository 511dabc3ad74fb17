using Pembrik.Content;
using Pembrik.Engine.Storage;
using Pembrik.Content.Configs;
using Pembrik.Features.GameConfig;

namespace Pembrik.Tests.GameConfig;

public sealed class ABTestConfigMapTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pembrik-abtest-" + Guid.NewGuid().ToString("N"));
    private readonly PlayerSettingsStore settings;
    private readonly PlayerConfig player = new() { name = "Player" };
    private readonly EnemyConfig enemies = new() { name = "Enemies" };
    private readonly ZoneList zones = new() { name = "Zones" };
    private readonly ABTestConfigMap map;

    public ABTestConfigMapTests()
    {
        settings = new PlayerSettingsStore(folder);
        map = new ABTestConfigMap
        {
            name = "Map",
            defaultConfig = new GameConfiguration { name = "Default", configs = [zones, player, enemies] },
        };
        map.Init(settings);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private ConfigVariant Variant(string name, params ConfigAsset?[] overrides)
    {
        var variant = new ConfigVariant { name = name, overrides = [.. overrides] };
        map.variants.Add(variant);
        return variant;
    }

    [Fact]
    public void WithoutACohortTheDefaultItselfIsUsed()
    {
        Variant("Hard", new PlayerConfig { name = "Hard player" });

        Assert.Same(map.defaultConfig, map.GetGameConfig());
    }

    [Fact]
    public void TheStoredCohortsVariantReplacesEntriesOfTheSameTypeInPlace()
    {
        var hardPlayer = new PlayerConfig { name = "Hard player" };
        Variant("Hard", hardPlayer, null);
        settings.SetString(ABTestConfigMap.DebugCohortKey, "Hard");

        var merged = map.GetGameConfig();

        Assert.Equal("Hard", merged.name);
        Assert.Equal<ConfigAsset>([zones, hardPlayer, enemies], merged.configs);
        Assert.Equal<ConfigAsset>([zones, player, enemies], map.defaultConfig.configs);
    }

    [Theory]
    [InlineData(true, "Other", "Default")]
    [InlineData(false, "Other", "Forced")]
    [InlineData(false, "Default", "Forced")]
    public void ForceDefaultComesBeforeTheForcedVariantWhichComesBeforeTheCohort(bool forceDefault, string storedCohort, string expected)
    {
        map.forceDefault = forceDefault;
        map.forcedVariant = Variant("Forced");
        Variant("Other");
        settings.SetString(ABTestConfigMap.DebugCohortKey, storedCohort);

        Assert.Equal(expected, map.GetGameConfig().name);
    }

    [Fact]
    public void ACohortNamingNoVariantUsesTheDefault()
    {
        settings.SetString(ABTestConfigMap.DebugCohortKey, "Default");

        Assert.Same(map.defaultConfig, map.GetGameConfig());
    }

    [Fact]
    public void OverridesNeverAddTypesAndMatchOnlyTheExactType()
    {
        var variant = Variant("Extra", new GameConfiguration { name = "Not configured" });

        var merged = map.MergeVariant(variant);

        Assert.NotSame(map.defaultConfig, merged);
        Assert.Equal(map.defaultConfig.configs, merged.configs);
        Assert.NotSame(merged, map.MergeVariant(variant));
    }

    [Fact]
    public void GetAndSetConfigFindTheFirstEntryOfTheTypeOrAppend()
    {
        var configuration = new GameConfiguration { configs = [player] };
        var later = new EnemyConfig { name = "Later" };

        Assert.Null(configuration.GetConfig<EnemyConfig>());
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
