using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.Onboarding;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// The real game booted headless with the real content in a throwaway data folder, and a pointer that presses
/// its buttons by name the way a player's clicks would. The tutorials of a first visit, which take every click
/// but their own, are marked as seen: the bots know the game.
/// </summary>
public sealed class PointerBot : IDisposable
{
    private readonly Dictionary<string, SceneObject> _objects = new(StringComparer.Ordinal);
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "pembrik-bench-" + Guid.NewGuid().ToString("N"));
    private readonly PlayerSettingsStore _settings;

    public PointerBot(int seed)
    {
        var options = new LaunchOptions(false);
        Host = new HeadlessHost(options) { ThrowOnError = true };
        UiSystem.Install(Host.Runtime, DrawResources.Empty());
        // Written as the desktop game writes them: on the settings' own thread.
        var settings = _settings = new PlayerSettingsStore(_dataFolder, writing: SettingsWriting.InBackground);
        var setup = GameSetup.Load(ContentFolder.Find(), settings, options, Contexts, _dataFolder).WithRandomSeed(seed);
        Tutorials.MarkSeen(setup, settings);
        GameScenes.Register(Host.Runtime, setup);
        GameScenes.Boot(Host.Runtime);
        if (!Host.StepUntil(() => Contexts.meta.hasGameState && Contexts.meta.gameState.current == GameState.MainMenu, 1200))
            throw new InvalidOperationException("The bot never reached the main menu.");
        Core = CoreScene.FindContext(Host.Scenes)!.Container;
        // The loading screen fades out over the menu before the menu takes clicks.
        Host.Step(120);
    }

    public HeadlessHost Host { get; }

    public Contexts Contexts { get; } = new();

    /// <summary>The core scene's container, for the services a bot reads (and the stat purchases a player makes in the menu).</summary>
    public DiContainer Core { get; }

    public GameState State => Contexts.meta.gameState.current;

    public GameSubState SubState => Contexts.meta.gameSubStateEntity?.gameSubState.current ?? GameSubState.None;

    public bool IsPressable(string name) =>
        FindButton(name) is { } button && button.IsActiveAndEnabled && button.IsInteractable();

    /// <summary>Clicks the named button when it can be pressed now; says whether it did.</summary>
    public bool ClickIfPressable(string name)
    {
        if (!IsPressable(name))
            return false;
        Click(FindButton(name)!.SceneObject);
        return true;
    }

    /// <summary>The button of that name (a canvas may share a button's name: the revive canvas and its button do).</summary>
    public Button? FindButton(string name) => Find(name, o => o.GetComponent<Button>() is not null).GetComponent<Button>();

    public void Click(SceneObject target) => Host.Input.Click(((RectTransform)target.Transform).ScreenRect.Center);

    /// <summary>Remembered by name until destroyed (the level's objects go with each level load).</summary>
    public SceneObject Find(string name) => Find(name, _ => true);

    private SceneObject Find(string name, Func<SceneObject, bool> fits)
    {
        if (_objects.TryGetValue(name, out var known) && !known.IsDestroyed && known.Scene is { IsLoaded: true } && fits(known))
            return known;
        foreach (var scene in Host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                foreach (var transform in root.GetComponentsInChildren<Transform>(includeInactive: true))
                {
                    if (transform.SceneObject.Name == name && fits(transform.SceneObject))
                        return _objects[name] = transform.SceneObject;
                }
            }
        }
        throw new InvalidOperationException($"The bot found no object named '{name}'.");
    }


    public void Dispose()
    {
        _settings.Dispose();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }
}
