using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Localization;
using Pembrik.Common.Util;
using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Core.Boot;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels;
using Pembrik.Features.Levels.Views;
using Pembrik.Features.Onboarding;
using Pembrik.Scenes;

namespace Pembrik.Tests.Flow;

/// <summary>
/// The real game booted headless: its own contexts, a temporary data folder and the content of content/ (or
/// a given folder). Nothing is shared with other tests, so they can run side by side.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const int BootFrameLimit = 600;

    /// <param name="tutorials">
    /// Whether the tutorials of a fresh install run; without, they are stored as finished, as for a player who knows
    /// the game, so that they do not stand between the test and what it plays.
    /// </param>
    public GameHarness(bool development = false, string? contentFolder = null, Action<IPlayerSettings>? storedBefore = null,
        Func<string, Action<Engine.Scenes.Scene>>? buildLevel = null, int seed = 7, string? dataFolder = null, bool tutorials = false,
        SettingsDisk? disk = null, SettingsSaveProblem? readOnlyBecause = null)
    {
        // A given data folder is a restart of a game that played there before; it is left for its owner to delete.
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "pembrik-flow-" + Guid.NewGuid().ToString("N"));
        _ownsDataFolder = dataFolder == null;
        var options = new LaunchOptions(development);
        Settings = new CountingSettings(new PlayerSettingsStore(DataFolder, disk: disk, readOnlyBecause: readOnlyBecause));
        storedBefore?.Invoke(Settings);
        Host = new HeadlessHost(options);
        UiSystem.Install(Host.Runtime, DrawResources.Empty());
        Setup = GameSetup.Load(contentFolder ?? ContentFolder.Find(), Settings, options, Contexts, DataFolder).WithRandomSeed(seed);
        if (contentFolder == null)
            Setup.WithSounds(ShippedSounds.Value);
        if (!tutorials)
        {
            foreach (var tutorial in Setup.Content?.All<TutorialConfig>() ?? [])
                Settings.SetInt(OnboardingService.StorageKey(tutorial.uniqueKey), 1);
        }
        GameScenes.Register(Host.Runtime, Setup, buildLevel);
    }

    private readonly bool _ownsDataFolder;

    // Synthesising every sound is half of a boot; the shipped content's clips are read-only, so every game of the
    // run shares one set. A game on a content folder of its own makes its own.
    private static readonly Lazy<SoundLibrary> ShippedSounds =
        new(() => SoundLibrary.Load(Path.Combine(ContentFolder.Find(), GameContent.SoundsFile)));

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
        WaitForTheCoverToLift();
        Settle();
    }

    /// <summary>The level-load cover takes every click until it has played back out.</summary>
    public bool IsCovered => Host.Scenes.GetSceneByName(SceneNames.Interface)?.GetRootObjects()
        .SelectMany(root => root.GetComponentsInChildren<TransitionEffectView>(includeInactive: true))
        .Any(cover => cover.IsCovering) ?? false;

    public void WaitForTheCoverToLift() => StepUntil(() => !IsCovered, "the level-load cover lifted");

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
        WaitForTheMainMenu();
    }

    /// <summary>After a boot: steps until the main menu is up and takes clicks.</summary>
    public void WaitForTheMainMenu()
    {
        StepUntil(() => State == Pembrik.Model.Types.GameState.MainMenu, "the main menu");
        // The loading screen covers the menu, and takes its clicks, until it has faded out.
        StepUntil(() => Host.Scenes.GetSceneByName(SceneNames.Boot)!.GetRootObjects().All(o => o.GetComponent<BootLoadingScreenView>() == null),
            "the loading screen gone");
        WaitForTheCoverToLift();
    }

    public void StepUntil(Func<bool> condition, string what, int maxFrames = BootFrameLimit) =>
        Assert.True(Host.StepUntil(condition, maxFrames), $"never reached {what}");

    /// <summary>Steps long enough for a request to reach a physics step and its events to be told.</summary>
    public void Settle(int frames = 3) => Host.Step(frames);

    private readonly Dictionary<string, SceneObject> _found = new(StringComparer.Ordinal);
    private readonly List<Engine.Scenes.Scene> _foundIn = [];

    /// <summary>
    /// The first loaded object of that name, active or not. Found objects are remembered until a scene loads or
    /// unloads, or the object is destroyed or renamed, so a test that looks up its buttons every frame costs what the
    /// game costs rather than a walk of every object.
    /// </summary>
    public SceneObject Find(string name)
    {
        var loaded = Host.Scenes.LoadedScenes;
        if (!loaded.SequenceEqual(_foundIn))
        {
            _found.Clear();
            _foundIn.Clear();
            _foundIn.AddRange(loaded);
        }
        if (_found.TryGetValue(name, out var known) && !known.IsDestroyed && known.Name == name && known.Scene is { IsLoaded: true })
            return known;
        var found = loaded
            .SelectMany(scene => scene.GetRootObjects())
            .SelectMany(root => root.GetComponentsInChildren<Transform>(includeInactive: true))
            .Select(t => t.SceneObject)
            .FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no object named '{name}'");
        _found[name] = found;
        return found;
    }

    /// <summary>Clicks the middle of the button as laid out on screen, through the pointer, and lets the click land.</summary>
    public void ClickButton(string name) => Click(FindClickable(name).Transform);

    /// <summary>
    /// The one loaded object of that name that takes clicks (a button, toggle or slider), active or not. Objects of
    /// the name that take none (a canvas named like its button) are passed over; two that take clicks are an error,
    /// since a click by name could not tell which one is meant.
    /// </summary>
    public SceneObject FindClickable(string name)
    {
        var clickable = Host.Scenes.LoadedScenes
            .SelectMany(scene => scene.GetRootObjects())
            .SelectMany(root => root.GetComponentsInChildren<Selectable>(includeInactive: true))
            .Select(control => control.SceneObject)
            .Where(o => o.Name == name)
            .Distinct()
            .ToList();
        return clickable.Count switch
        {
            1 => clickable[0],
            0 => throw new InvalidOperationException($"no object named '{name}' takes clicks"),
            _ => throw new InvalidOperationException(
                $"{clickable.Count} objects named '{name}' take clicks: {string.Join(", ", clickable.Select(o => o.Transform.GetScenePath()))}"),
        };
    }

    /// <summary>Clicks the middle of the element as laid out on screen, through the pointer, and lets the click land.</summary>
    public void Click(Component element)
    {
        Host.Input.Click(((RectTransform)element.Transform).ScreenRect.Center);
        Host.Step(3);
    }

    /// <summary>Quits as closing the window does (the saver writes what is left) and boots a new game on the same data folder.</summary>
    public GameHarness Restart(bool development = false)
    {
        Setup.ApplicationEvents.OnApplicationQuit();
        var again = new GameHarness(development, dataFolder: DataFolder);
        again.BootToMainMenu();
        return again;
    }

    /// <summary>Opens the console with the backquote, types the line, runs it with Enter and closes the console again.</summary>
    public string TypeInConsole(string line)
    {
        var console = Setup.Console ?? throw new InvalidOperationException("a normal run has no console");
        foreach (var step in new Action[]
        {
            () => Host.Input.TapKey(Key.Backquote),
            () => Host.Input.Type(line),
            () => Host.Input.TapKey(Key.Enter),
            () => Host.Input.TapKey(Key.Backquote),
        })
        {
            step();
            Host.Step(2);
        }
        Assert.False(console.IsOpen);
        return console.History[^1];
    }

    /// <summary>How often the sound of that name reached the (silent) audio output.</summary>
    public int TimesPlayed(string sound) =>
        ((NullAudioOutput)Host.Runtime.Audio.Output).TimesStarted(sound);

    /// <summary>Whether the window on the named object is open.</summary>
    public bool IsOpen(string windowName) => Find(windowName).GetComponent<Pembrik.Common.Gui.Windows.Window>()!.IsActive;

    public void Dispose()
    {
        if (_ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
