using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Scenes;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// From nothing to the main menu, headless, on a fresh data folder each time: the content read and checked, the
/// scenes built and the frames stepped until the game state is the main menu. The window's own start (the GL
/// context, the font atlas) is not in it. Each run is a cold start of the game in a warm process.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class BootToMenuBenchmark
{
    private string _dataFolder = "";

    [IterationSetup]
    public void FreshDataFolder() => _dataFolder = Path.Combine(Path.GetTempPath(), "pembrik-bench-" + Guid.NewGuid().ToString("N"));

    [Benchmark]
    public int BootToMenu()
    {
        var contexts = new Contexts();
        var options = new LaunchOptions(false);
        var host = new HeadlessHost(options) { ThrowOnError = true };
        UiSystem.Install(host.Runtime, DrawResources.Empty());
        var setup = GameSetup.Load(ContentFolder.Find(), new PlayerSettingsStore(_dataFolder), options, contexts, _dataFolder);
        GameScenes.Register(host.Runtime, setup);
        GameScenes.Boot(host.Runtime);
        var frames = 0;
        while (!(contexts.meta.hasGameState && contexts.meta.gameState.current == GameState.MainMenu))
        {
            host.Step(1);
            if (++frames > 60 * 60)
                throw new InvalidOperationException("The game never reached the main menu.");
        }
        return frames;
    }

    [IterationCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }
}
