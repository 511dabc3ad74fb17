using BenchmarkDotNet.Attributes;
using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Scenes;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// The whole game booted headless on the null backend, in gameplay: what one rendered frame of the running
/// level costs in time and allocations (all systems, views, tweens and UI; drawing goes to no renderer).
/// </summary>
[MemoryDiagnoser]
public class GameplayFrameBenchmark
{
    private HeadlessHost host = null!;
    private string dataFolder = null!;

    [GlobalSetup]
    public void BootIntoGameplay()
    {
        dataFolder = Path.Combine(Path.GetTempPath(), "pembrik-bench-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions(false);
        var contexts = new Contexts();
        host = new HeadlessHost(options) { ThrowOnError = true };
        UiSystem.Install(host.Runtime, DrawResources.Empty());
        var setup = GameSetup.Load(ContentFolder.Find(), new PlayerSettingsStore(dataFolder), options, contexts, dataFolder).WithRandomSeed(1);
        GameScenes.Register(host.Runtime, setup);
        GameScenes.Boot(host.Runtime);
        Require(host.StepUntil(() => contexts.meta.hasGameState && contexts.meta.gameState.current == GameState.MainMenu, 1200), "the main menu");
        host.Step(120);
        Require(host.StepUntil(() => PressPlay(host), 10), "the Play button");
        Require(host.StepUntil(() => contexts.meta.gameState.current == GameState.Gameplay, 600), "gameplay");
        host.Step(300);
    }

    [Benchmark]
    public void Frame() => host.Step(1);

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    private static bool PressPlay(HeadlessHost host)
    {
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                foreach (var rect in root.GetComponentsInChildren<RectTransform>(includeInactive: false))
                {
                    if (rect.SceneObject.Name == InterfaceScene.PlayButton)
                    {
                        host.Input.Click(rect.ScreenRect.Center);
                        return true;
                    }
                }
            }
        }
        return false;
    }

    private static void Require(bool reached, string what)
    {
        if (!reached) throw new InvalidOperationException($"The benchmark never reached {what}.");
    }
}
