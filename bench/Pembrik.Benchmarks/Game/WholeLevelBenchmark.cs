using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Pembrik.Engine.Platform;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// The first level played headless by a bot, over and over, with the real content: how many seconds of game time
/// pass per second of wall time when warm (the game's own cost, every system, view, tween and UI pass), in the
/// first level a process plays and in a later one, so that a cost growing with every level shows as the gap.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class WholeLevelBenchmark
{
    /// <summary>Ten game seconds per invocation: several spins, offers and fights, and a level load now and then.</summary>
    public const int FramesPerInvoke = 600;

    private FirstLevelBot _bot = null!;

    /// <summary>The level of the process measured: the iterations play on from the end of the level before it.</summary>
    [Params(1, 25)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bot = new FirstLevelBot();
        // Warm: at least one whole level played, so the pools, caches and the reload path have all been used once.
        var before = Math.Max(1, Level - 1);
        for (var frame = 0; frame < 60 * 60 * 10 * before && _bot.LevelsPlayed < before; frame++)
            _bot.Frame();
        if (_bot.LevelsPlayed < before)
            throw new InvalidOperationException($"The bot did not finish {before} levels in ten game minutes each.");
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void FirstLevelFrame()
    {
        for (var i = 0; i < FramesPerInvoke; i++)
            _bot.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _bot.Dispose();

    private sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new GameSecondsPerWallSecond());
    }

    /// <summary>Game time of one frame over the mean wall time of one frame.</summary>
    private sealed class GameSecondsPerWallSecond : IColumn
    {
        public string Id => nameof(GameSecondsPerWallSecond);

        public string ColumnName => "Game s / wall s";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => "Seconds of game time played per second of wall time";

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
            return mean is > 0 ? (HeadlessHost.DefaultFrameTime * 1e9 / mean.Value).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) : "?";
        }
    }
}
