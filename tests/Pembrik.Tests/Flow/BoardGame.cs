using Pembrik.Common.Framework;
using Pembrik.Common.Pools;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Audio;
using Pembrik.Features.CellItems;
using Pembrik.Features.Flights;
using Pembrik.Features.Points;
using Pembrik.Features.Spin;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Tests.Flow;

/// <summary>The real game in a development run, played up to the moment the clock waits for a spin.</summary>
public sealed class BoardGame : IDisposable
{
    private BoardGame(GameHarness harness) => Harness = harness;

    public GameHarness Harness { get; }

    public Contexts Contexts => Harness.Contexts;

    public Engine.Platform.HeadlessHost Host => Harness.Host;

    public Engine.Injection.DiContainer CoreContainer => Harness.CoreContainer;

    public CountingSettings Settings => Harness.Settings;

    /// <summary>Boots, presses Play and waits for the run to the first wave to end with the first enemy in sight and the clock on the spin.</summary>
    public static BoardGame Playing(Func<string, Action<Engine.Scenes.Scene>>? buildLevel = null, Action<GameHarness>? beforeBoot = null)
    {
        var game = new BoardGame(new GameHarness(development: true, buildLevel: buildLevel));
        beforeBoot?.Invoke(game.Harness);
        game.Harness.BootToMainMenu();
        game.Harness.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game is { hasCombatClock: true, hasWave: true } g
            && g.combatClock.current == CombatClockState.PlayerSpin && g.GetEntities().Any(e => e.isEnemy), "the first wave");
        game.Harness.Settle();
        return game;
    }

    public Button SpinButton => Find(BoardBuilder.SpinButtonName).GetComponent<Button>()!;

    /// <summary>The sound slots, as the content names them.</summary>
    public AudioConfig.Clips AudioSlots => CoreContainer.Resolve<AudioConfig>().clips;

    /// <summary>How often the sound of that name reached the audio output.</summary>
    public int TimesPlayed(string sound) => Harness.TimesPlayed(sound);

    /// <summary>The pool that every flight takes its flying object from.</summary>
    public WorldUIPoolService FlightPool => (WorldUIPoolService)CoreContainer.ResolveId<IObjectPoolService>(ObjectPoolInstaller.WorldUIId);

    /// <summary>Flying objects handed out and not yet back.</summary>
    public int InFlight => FlightPool.Pools.Sum(pool => pool.Transform.Children.Count(copy => copy.SceneObject.ActiveSelf));

    public Label PoolLabel => Find(BoardBuilder.AttackPoolName).GetComponent<TotalPointsLabel>()!.text!;

    public SceneObject Find(string name) => Harness.Find(name);

    public GameEntity Cell(int x, int y) =>
        Contexts.game.GetGroup(GameMatcher.Cell).GetEntities().Single(c => c.boardPosition.value == new Vector2Int(x, y));

    public string? ItemAt(int x, int y) => Cell(x, y) is { hasCellItem: true } cell ? cell.cellItem.cellItemConfig.name : null;

    public CellViewBehaviour View(int x, int y) => Find(BoardBuilder.CellName(x, y)).GetComponent<CellViewBehaviour>()!;

    public CellViewBehaviour ViewOf(GameEntity cell) => cell.sceneNode.instance.GetComponent<CellViewBehaviour>()!;

    public void Spin() => Harness.ClickButton(BoardBuilder.SpinButtonName);

    /// <summary>Clicks the middle of a piece of the interface through the pointer and lets the click land.</summary>
    public void Click(Component piece)
    {
        Host.Input.Click(((RectTransform)piece.Transform).ScreenRect.Center);
        Host.Step(3);
    }

    public void StepUntil(Func<bool> condition, string what) => Harness.StepUntil(condition, what);

    public void Settle(int frames = 3) => Harness.Settle(frames);

    public void ClickButton(string name) => Harness.ClickButton(name);

    public string TypeInConsole(string line) => Harness.TypeInConsole(line);

    public void Dispose() => Harness.Dispose();
}
