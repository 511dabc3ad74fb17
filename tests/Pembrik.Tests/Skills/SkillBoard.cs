using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Board;
using Pembrik.Features.CellItems;
using Pembrik.Features.CombatClock;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Skills;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Skills;

/// <summary>
/// A 3 x 3 board with the real skill feature on a clock of its own: items are put in by hand, then a skill phase runs
/// frame by frame (tweens, systems, cleanup) until it asks for the points collection.
/// </summary>
public sealed class SkillBoard
{
    public const float Frame = 1f / 60f;

    private readonly Systems _frame = new();

    public SkillBoard(int seed = 3)
    {
        Contexts.EnterState(GameState.Gameplay);
        Cells = Contexts.Grid(3, 3);
        _frame.Add(new SkillSystem(Contexts));
        _frame.Add(new GameCleanupSystems(Contexts));
        SystemInjector.Inject(_frame, Player, Tweens, new Random(seed), new BoardLookupService(Contexts, new Random(seed)));
        _frame.Initialize();
    }

    public Contexts Contexts { get; } = new();

    public GameContext Game => Contexts.game;

    public PlayerConfig Player { get; } = new() { itemSkillsStep = 0.5f, timeForBonusPoints = 0.75f };

    public TweenManager Tweens { get; } = new(new Random(1));

    /// <summary>The cells in board order: row by row from the top left.</summary>
    public List<GameEntity> Cells { get; }

    /// <summary>The skills in the order the queue triggered them.</summary>
    public List<string> Fired { get; } = new();

    public GameEntity At(int x, int y) => Cells[y * 3 + x];

    /// <summary>Puts a new draw item of the kind into the cell; returns the draw item.</summary>
    public GameEntity Put(int x, int y, CellItemConfig kind) => Contexts.Fill(At(x, y), kind);

    /// <summary>Fills the board from rows of kinds, top row first; null leaves a cell empty.</summary>
    public void Lay(params CellItemConfig?[][] rows)
    {
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (rows[y][x] is { } kind)
                    Put(x, y, kind);
            }
        }
    }

    public int Bonus(int x, int y) => At(x, y).bonusPoints.value;

    /// <summary>The bonus of every cell, row by row.</summary>
    public int[] Bonuses() => Cells.Select(c => c.bonusPoints.value).ToArray();

    public string? KindAt(int x, int y) => At(x, y) is { hasCellItem: true } cell ? cell.cellItem.cellItemConfig.name : null;

    public int Owned(CellItemConfig kind) => Game.GetGroup(GameMatcher.DrawItem).GetEntities().Count(i => ReferenceEquals(i.drawItem.itemConfig, kind));

    public GameEntity AddPlayer(int health, int maxHealth)
    {
        var player = Game.CreateEntity();
        player.isPlayer = true;
        player.AddHealth(health);
        player.AddMaxHealth(maxHealth);
        return player;
    }

    /// <summary>Runs one frame: the tweens first, as the game loop does, then the systems and the cleanup.</summary>
    public bool Step()
    {
        Tweens.Tick(Frame, Frame);
        _frame.Execute();
        foreach (var cell in Cells.Where(c => c.isItemSkillTriggered && !Fired.Contains(Key(c))))
            Fired.Add(Key(cell));
        var requested = Game.isCollectPointsRequest;
        _frame.Cleanup();
        return requested;
    }

    /// <summary>Lets the cells take their skills, then runs the skill phase until it asks for the collection; returns its frames.</summary>
    public int RunPhase(float seconds = 30f)
    {
        Step();
        Game.isItemSkillChecking = true;
        for (var frames = 1; frames <= seconds / Frame; frames++)
        {
            if (Step())
                return frames;
        }
        throw new Xunit.Sdk.XunitException($"the skill phase did not end within {seconds} s");
    }

    /// <summary>The end of a spin as the points collection ends it: a clock request while the clock reads the spin.</summary>
    public void EndSpin(CombatClockState clock = CombatClockState.PlayerSpin)
    {
        Game.ReplaceCombatClock(clock, CombatClockState.None);
        Game.CreateEntity().isProgressCombatClockRequest = true;
        Step();
    }

    private static string Key(GameEntity cell) => $"{cell.cellItem.cellItemConfig.name}@{cell.boardPosition.value.X},{cell.boardPosition.value.Y}";

    public static SkillConfig Skill(SkillType type, int points = 0, float multiplier = 1f, params CellItemConfig[] triggers) =>
        new() { name = type.ToString(), skillType = type, points = points, multiplier = multiplier, triggerItems = triggers.ToList(), description = "d" };

    public static CellItemConfig Item(string name, int points = 1, SkillConfig? skill = null, int lifeExpectancy = -1)
    {
        var item = BoardBuilder.Item(name, points, skill);
        item.lifeExpectancy = lifeExpectancy;
        return item;
    }
}
