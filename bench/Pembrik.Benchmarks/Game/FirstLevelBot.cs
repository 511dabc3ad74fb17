using System.Globalization;
using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.ItemChoice;
using Pembrik.Features.Levels;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// The real game booted headless with the real content, played by a bot the way a player plays the first level
/// through the pointer: Spin when it can be pressed, the card with the most points at each offer, give up at the
/// revive offer; once the level is over the first level is loaded again.
/// </summary>
public sealed class FirstLevelBot : IDisposable
{
    private readonly Dictionary<string, SceneObject> _objects = new(StringComparer.Ordinal);
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "pembrik-bench-" + Guid.NewGuid().ToString("N"));
    private readonly Contexts _contexts = new();
    private readonly HeadlessHost _host;
    private readonly GameStateService _gameState;
    private readonly LevelService _levels;
    private bool _loadRequested;

    public FirstLevelBot(int seed = 1)
    {
        var options = new LaunchOptions(false);
        _host = new HeadlessHost(options) { ThrowOnError = true };
        UiSystem.Install(_host.Runtime, DrawResources.Empty());
        var settings = new PlayerSettingsStore(_dataFolder);
        var setup = GameSetup.Load(ContentFolder.Find(), settings, options, _contexts, _dataFolder).WithRandomSeed(seed);
        // The bot knows the game: the tutorials of a first visit, which take every click but their own, are behind it.
        Tutorials.MarkSeen(setup, settings);
        GameScenes.Register(_host.Runtime, setup);
        GameScenes.Boot(_host.Runtime);
        Require(_host.StepUntil(() => _contexts.meta.hasGameState && _contexts.meta.gameState.current == GameState.MainMenu, 1200), "the main menu");
        var core = CoreScene.FindContext(_host.Scenes)!.Container;
        _gameState = core.Resolve<GameStateService>();
        _levels = core.Resolve<LevelService>();
        _host.Step(120);
        Click(MainMenuScreen.PlayButton);
    }

    /// <summary>Levels played to their end so far.</summary>
    public int LevelsPlayed { get; private set; }

    /// <summary>Scene objects in the loaded scenes, inactive ones included: a number that should not grow level by level.</summary>
    public int SceneObjectCount
    {
        get
        {
            var count = 0;
            foreach (var scene in _host.Scenes.LoadedScenes)
            {
                foreach (var root in scene.GetRootObjects())
                    count += root.GetComponentsInChildren<Transform>(includeInactive: true).Length;
            }
            return count;
        }
    }

    /// <summary>Plays one frame: presses what a player would press now, then steps the game.</summary>
    public void Frame()
    {
        if (_loadRequested && _gameState.CurrentState != GameState.GameOver)
            _loadRequested = false;
        if (!_loadRequested && !_levels.IsLoading && !_contexts.meta.hasLevelLoading)
            Act();
        _host.Step(1);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    private void Act()
    {
        switch (_gameState.CurrentState)
        {
            case GameState.GameOver:
                LevelsPlayed++;
                // Started inside a frame, so the load's awaits resume on the game's main loop like a button's would.
                _host.Runtime.Post(() => _ = _levels.LoadLevel(0, 0, shouldAutostart: true));
                _loadRequested = true;
                return;
            case GameState.MainMenu:
                ClickIfPressable(MainMenuScreen.PlayButton);
                return;
            case GameState.Gameplay when _gameState.CurrentSubState == GameSubState.Revive:
                ClickIfPressable(RevivePanel.GiveUpButton);
                return;
            case GameState.Gameplay when _gameState.CurrentSubState == GameSubState.ItemPick:
                ChooseBestOffer();
                return;
            case GameState.Gameplay:
                ClickIfPressable(BoardBuilder.SpinButtonName);
                return;
        }
    }

    private void ChooseBestOffer()
    {
        ChooseItemButton? best = null;
        var bestPoints = int.MinValue;
        for (var i = 0; i < OfferScreen.Cards; i++)
        {
            var card = Find(OfferScreen.CardName(i)).GetComponent<ChooseItemButton>();
            if (card?.button is not { } button || !button.IsInteractable())
                return;
            var points = int.TryParse(card.points?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) ? p : 0;
            if (points > bestPoints)
            {
                best = card;
                bestPoints = points;
            }
        }
        if (best != null)
            Click(best.SceneObject);
    }

    private void ClickIfPressable(string name)
    {
        if (Find(name).GetComponent<Button>() is { } button && button.IsInteractable())
            Click(button.SceneObject);
    }

    private void Click(string name) => Click(Find(name));

    private void Click(SceneObject target) => _host.Input.Click(((RectTransform)target.Transform).ScreenRect.Center);

    // Remembered by name until destroyed (the level's objects go with each level load).
    private SceneObject Find(string name)
    {
        if (_objects.TryGetValue(name, out var known) && !known.IsDestroyed && known.Scene is { IsLoaded: true })
            return known;
        foreach (var scene in _host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                foreach (var transform in root.GetComponentsInChildren<Transform>(includeInactive: true))
                {
                    if (transform.SceneObject.Name == name)
                        return _objects[name] = transform.SceneObject;
                }
            }
        }
        throw new InvalidOperationException($"The bot found no object named '{name}'.");
    }

    private static void Require(bool reached, string what)
    {
        if (!reached) throw new InvalidOperationException($"The bot never reached {what}.");
    }
}
