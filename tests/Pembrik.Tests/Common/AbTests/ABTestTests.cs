/*
 * Checks how the A/B test installer fills a container and how the cohort commands change the
 * stored choice. The nested types supply a small configuration, a map that reads the forced cohort
 * from the settings, and a restarter that does nothing. Two tests go through the installer, while
 * the last builds the commands by hand and looks at the fake settings directly.
 */
using Pembrik.Common.AbTests;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Storage;
using Pembrik.Tests.Common.Storage;

namespace Pembrik.Tests.Common.AbTests;

public class ABTestTests
{
    public sealed class PlayerTuning
    {
        public int health = 10;
    }

    private sealed class Configuration(params object[] configs) : IGameConfiguration
    {
        public IReadOnlyList<object> configs { get; } = configs;
    }

    /// <summary>
    /// Holds one Tuning instance for its whole life, which lets a test compare by reference what
    /// the container hands out with what the map supplied.
    /// </summary>
    private sealed class ConfigMap(IPlayerSettings settings) : IABTestConfigMap
    {
        public PlayerTuning Tuning { get; } = new();

        public IGameConfiguration GetGameConfig() => new Configuration(Tuning);

        /// <summary>
        /// Null means that no cohort is forced; the key's presence decides, not the text stored
        /// under it.
        /// </summary>
        public string? GetKestrelCohortName() => settings.HasKey(ABTestKeys.DebugCohort) ? settings.GetString(ABTestKeys.DebugCohort) : null;

        public IReadOnlyList<string> VariantNames => ["A", "B"];

        public string DefaultConfigName => "Base";
    }

    private sealed class NoRestart : IGameRestarter
    {
        public Task RestartGame() => Task.CompletedTask;
    }

    /// <summary>
    /// Launch options, settings and restarter are bound before the installer runs, and the
    /// container is resolved from only after FinishInstalling.
    /// </summary>
    private static DiContainer Install(bool development, IABTestConfigMap map, IPlayerSettings settings)
    {
        var container = new DiContainer();
        container.BindInstance(new LaunchOptions(development));
        container.BindInstance(settings);
        container.BindInstance<IGameRestarter>(new NoRestart());
        container.Install(new ABTestInstaller(map));
        container.FinishInstalling();
        return container;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CohortCommandsExistOnlyInADevelopmentRun(bool development)
    {
        var settings = new FakePlayerSettings();
        var container = Install(development, new ConfigMap(settings), settings);
        // TryResolve gives null for a missing binding, so the flag itself is the expected answer
        // in both cases.
        Assert.Equal(development, container.TryResolve<ABTestConsoleCommands>() != null);
    }

    [Fact]
    public void ConfigurationAssetsAreBoundByTheirOwnType()
    {
        var settings = new FakePlayerSettings();
        var map = new ConfigMap(settings);
        var container = Install(false, map, settings);
        Assert.Same(map.Tuning, container.Resolve<PlayerTuning>());
        Assert.IsAssignableFrom<IGameConfiguration>(container.Resolve<IGameConfiguration>());
    }

    [Fact]
    public void PickThenClearLeavesNoForcedCohort()
    {
        var settings = new FakePlayerSettings();
        var commands = new ABTestConsoleCommands(new ConfigMap(settings), settings, new NoRestart());

        commands.PickABTestGroup("B");
        // Reading the fake's disk shows that the pick was stored and not just remembered by the
        // commands.
        Assert.Equal("B", settings.Disk[ABTestKeys.DebugCohort]);
        commands.ClearABTestGroup();

        Assert.False(settings.HasKey(ABTestKeys.DebugCohort));
        // The variants come first and the default configuration's name last.
        Assert.Equal(["A", "B", "Base"], commands.GroupNames());
    }
}
