using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Benchmarks.Game;

/// <summary>The kinds of frame a run is made of, each measured on its own.</summary>
public enum FrameKind
{
    /// <summary>Gameplay waiting for the spin to be pressed.</summary>
    Idle,

    /// <summary>The columns scrolling, between the last column's start and the first one's stop.</summary>
    Spin,

    /// <summary>An enemy winding up its attack on the player, before the hit lands.</summary>
    Fight,

    /// <summary>The item offer dealt and waiting for an answer.</summary>
    Offer,

    /// <summary>A first visit to the first level: its tutorial on screen over the board, waiting for its click.</summary>
    Tutorial,
}

/// <summary>
/// Plays the real game headless through the pointer, as a player would, and stops it at a steady stretch of the
/// chosen kind of frame. A run that ends is left through its end screen and started again, so the driver can
/// bring the game to the same stretch any number of times.
/// </summary>
public sealed class GameplayDriver : IDisposable
{
    /// <summary>Frames into a spin when every column scrolls and none has stopped.</summary>
    private const int SpinSteadyFrom = 35;

    /// <summary>Frames into the offer when its cards and its skip button have all appeared.</summary>
    private const int OfferSteadyFrom = 240;

    /// <summary>Frames after a tutorial starts when its message and pointer have come in.</summary>
    private const int TutorialSteadyFrom = 120;

    private const int FrameLimit = 60 * 60;

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "pembrik-bench-" + Guid.NewGuid().ToString("N"));
    private readonly PlayerSettingsStore _settings;
    private readonly Contexts _contexts = new();

    private readonly bool _firstVisit;

    /// <summary>
    /// Boots the game on a fresh data folder. The player has seen the tutorials, which would otherwise take every
    /// click but their own; on a <paramref name="firstVisit"/> to the first level its tutorial is still to come.
    /// </summary>
    public GameplayDriver(int seed = 1, bool firstVisit = false)
    {
        _firstVisit = firstVisit;
        var options = new LaunchOptions(false);
        Host = new HeadlessHost(options) { ThrowOnError = true };
        UiSystem.Install(Host.Runtime, DrawResources.Empty());
        // Written as the desktop game writes them: on the settings' own thread.
        var settings = _settings = new PlayerSettingsStore(_dataFolder, writing: SettingsWriting.InBackground);
        var setup = GameSetup.Load(ContentFolder.Find(), settings, options, _contexts, _dataFolder).WithRandomSeed(seed);
        Tutorials.MarkSeen(setup, settings, levelsToo: !firstVisit);
        GameScenes.Register(Host.Runtime, setup);
        GameScenes.Boot(Host.Runtime);
        StepUntil(() => _contexts.meta.hasGameState && _contexts.meta.gameState.current == GameState.MainMenu, "the main menu");
        // The loading screen fades out over the menu before the menu takes clicks.
        Host.Step(120);
    }

    public HeadlessHost Host { get; }

    /// <summary>Frames that can be stepped after <see cref="Reach"/>, of any kind, and stay steady.</summary>
    public const int SteadyFrames = 8;

    /// <summary>
    /// What steady frames of that kind allocate, checked outside the benchmark runner: bytes per frame over a few
    /// stretches, on the main thread and in the whole process. With <paramref name="collectFirst"/> each stretch
    /// starts right after a full collection, as the runner's memory count does: what then runs on other threads
    /// (the runtime's own work after a collection) shows in the process's bytes and not in the main thread's.
    /// <c>Allocating</c> lists the stretches (from 0) in which the main thread allocated at all.
    /// </summary>
    public (double MainThread, double Process, List<int> Allocating) AllocatedPerFrame(FrameKind kind, int stretches, bool collectFirst = false)
    {
        long thread = 0;
        long process = 0;
        var allocating = new List<int>();
        for (var i = 0; i < stretches; i++)
        {
            Reach(kind);
            if (collectFirst)
                GC.Collect();
            var threadBefore = GC.GetAllocatedBytesForCurrentThread();
            var processBefore = GC.GetTotalAllocatedBytes(precise: true);
            Host.Step(SteadyFrames);
            process += GC.GetTotalAllocatedBytes(precise: true) - processBefore;
            var threadBytes = GC.GetAllocatedBytesForCurrentThread() - threadBefore;
            thread += threadBytes;
            if (threadBytes > 0)
                allocating.Add(i);
        }
        var frames = (double)(stretches * SteadyFrames);
        return (thread / frames, process / frames, allocating);
    }

    /// <summary>Brings the game to the start of a steady stretch of that kind.</summary>
    public void Reach(FrameKind kind)
    {
        if (_firstVisit != (kind == FrameKind.Tutorial))
            throw new InvalidOperationException(_firstVisit ? "A first visit only has tutorial frames." : "Tutorial frames need a first visit.");
        switch (kind)
        {
            case FrameKind.Idle:
                ReachIdle();
                Host.Step(30);
                break;
            case FrameKind.Spin:
                ReachIdle();
                Click(BoardBuilder.SpinButtonName);
                Host.Step(SpinSteadyFrom);
                break;
            case FrameKind.Fight:
                SpinUntil(() => Clock is CombatClockState.EnemyAttack, "an enemy's attack");
                Host.Step(1);
                break;
            case FrameKind.Offer:
                SpinUntil(() => SubState == GameSubState.ItemPick, "an offer");
                Host.Step(OfferSteadyFrom);
                break;
            case FrameKind.Tutorial:
                if (State == GameState.MainMenu)
                    TryClick(MainMenuScreen.PlayButton);
                StepUntil(() => State == GameState.Gameplay && Tutorials.OnScreen(_contexts), "a tutorial on screen");
                Host.Step(TutorialSteadyFrom);
                break;
        }
    }

    public void Dispose()
    {
        _settings.Dispose();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    private GameState State => _contexts.meta.gameState.current;

    private GameSubState SubState => _contexts.meta.gameSubStateEntity?.gameSubState.current ?? GameSubState.None;

    private CombatClockState? Clock => _contexts.game.hasCombatClock ? _contexts.game.combatClock.current : null;

    /// <summary>Spins until the turn comes to the moment, spinning again when a turn ends without it (no enemy left to strike, say).</summary>
    private void SpinUntil(Func<bool> moment, string what)
    {
        for (var spin = 0; spin < 50; spin++)
        {
            ReachIdle();
            Click(BoardBuilder.SpinButtonName);
            for (var frame = 0; frame < FrameLimit && !WaitsForThePlayer(); frame++)
            {
                if (moment())
                    return;
                Host.Step(1);
            }
            if (moment())
                return;
        }
        throw new InvalidOperationException($"The benchmark never reached {what}.");
    }

    private bool WaitsForThePlayer() =>
        State != GameState.Gameplay || SubState != GameSubState.None
        || (Clock == CombatClockState.PlayerSpin && IsPressable(BoardBuilder.SpinButtonName));

    /// <summary>Answers whatever waits for the player until the spin can be pressed, starting a new run when one ended.</summary>
    private void ReachIdle()
    {
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            if (State == GameState.Gameplay && Clock == CombatClockState.PlayerSpin && IsPressable(BoardBuilder.SpinButtonName))
                return;
            var answered = State switch
            {
                GameState.MainMenu => TryClick(MainMenuScreen.PlayButton),
                GameState.GameOver => TryClick(GameOverReward.CollectButton),
                _ when IsPressable(RevivePanel.GiveUpButton) => TryClick(RevivePanel.GiveUpButton),
                _ when SubState == GameSubState.ItemPick => TryClick(OfferScreen.SkipButton),
                _ => false,
            };
            Host.Step(answered ? 3 : 1);
        }
        throw new InvalidOperationException("The benchmark never got back to a spin.");
    }

    private void Click(string name)
    {
        if (!TryClick(name))
            throw new InvalidOperationException($"'{name}' cannot be pressed.");
        Host.Step(1);
    }

    private bool TryClick(string name)
    {
        if (Find(name) is not { } rect || !IsPressable(name))
            return false;
        Host.Input.Click(rect.ScreenRect.Center);
        return true;
    }

    private bool IsPressable(string name) =>
        Find(name)?.SceneObject.GetComponent<Button>() is { } button && button.IsActiveAndEnabled && button.IsInteractable();

    private RectTransform? Find(string name)
    {
        foreach (var scene in Host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                foreach (var rect in root.GetComponentsInChildren<RectTransform>(includeInactive: false))
                {
                    if (rect.SceneObject.Name == name)
                        return rect;
                }
            }
        }
        return null;
    }

    private void StepUntil(Func<bool> condition, string what)
    {
        if (!Host.StepUntil(condition, FrameLimit))
            throw new InvalidOperationException($"The benchmark never reached {what}.");
    }
}
