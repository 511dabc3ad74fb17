using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Core.Boot;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Storage;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels;
using Pembrik.Scenes;

namespace Pembrik.Tests.Flow;

/// <summary>
/// The real game booted headless: its own contexts, a temporary data folder and the content of content/ (or
/// a given folder). Nothing is shared with other tests, so they can run side by side.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const int BootFrameLimit = 600;

    public GameHarness(bool development = false, string? contentFolder = null, Action<IPlayerSettings>? storedBefore = null,
        Func<string, Action<Engine.Scenes.Scene>>? buildLevel = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "pembrik-flow-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions(development);
        Settings = new CountingSettings(new PlayerSettingsStore(DataFolder));
        storedBefore?.Invoke(Settings);
        Host = new HeadlessHost(options);
        Setup = GameSetup.Load(contentFolder ?? ContentFolder.Find(), Settings, options, Contexts, DataFolder).WithRandomSeed(7);
        GameScenes.Register(Host.Runtime, Setup, buildLevel);
    }

    public HeadlessHost Host { get; }

    public Contexts Contexts { get; } = new();

    public CountingSettings Settings { get; }

    public GameSetup Setup { get; }

    public string DataFolder { get; }

    public DiContainer CoreContainer => CoreScene.FindContext(Host.Scenes)!.Container;

    public GameStateService GameState => CoreContainer.Resolve<GameStateService>();

    public LevelService Levels => CoreContainer.Resolve<LevelService>();

    public GameState State => GameState.CurrentState;

    public BootStrapper? BootStrapper { get; private set; }

    public (int Zone, int Level) CurrentLevel => (Contexts.meta.currentZone.number, Contexts.meta.currentLevel.number);

    public (int Zone, int Level) StoredLevel => (Settings.GetInt(SaveLevelSystem.ZoneKey), Settings.GetInt(SaveLevelSystem.LevelKey));

    /// <summary>What the continue button does: asks to leave the finished level.</summary>
    public void Continue() => Contexts.input.isLoadLevelRequest = true;

    /// <summary>Steps until a requested level load has run to its end.</summary>
    public void WaitForLevelLoad()
    {
        StepUntil(() => Contexts.meta.hasLevelLoading, "a level load");
        StepUntil(() => !Contexts.meta.hasLevelLoading, "the end of the level load");
        Settle();
    }

    /// <summary>Loads the boot scene and steps until the boot is done (or failed); returns whether it is done.</summary>
    public bool Boot()
    {
        var boot = GameScenes.Boot(Host.Runtime);
        var bootStrapper = boot.GetRootObjects().Select(o => o.GetComponent<BootStrapper>()).First(b => b != null)!;
        BootStrapper = bootStrapper;
        var signal = boot.GetRootObjects()[0].GetComponent<SceneContext>()!.Container.Resolve<BootSignal>();
        Host.StepUntil(() => signal.IsBootDone || bootStrapper.Failure != null, BootFrameLimit);
        return signal.IsBootDone;
    }

    public void BootToMainMenu()
    {
        Assert.True(Boot(), BootStrapper?.Failure?.ToString() ?? "the boot did not finish");
        StepUntil(() => State == Features.GameStateMachine.GameState.MainMenu, "the main menu");
    }

    public void StepUntil(Func<bool> condition, string what, int maxFrames = BootFrameLimit) =>
        Assert.True(Host.StepUntil(condition, maxFrames), $"never reached {what}");

    /// <summary>Steps long enough for a request to reach a physics step and its events to be told.</summary>
    public void Settle(int frames = 3) => Host.Step(frames);

    public void Dispose()
    {
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
