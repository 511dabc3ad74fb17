using Pembrik.Common.Framework;
using Pembrik.Common.Util;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Board;
using Pembrik.Features.CellItems;
using Pembrik.Features.Points;
using Pembrik.Features.Skills;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// How many points a spin of the player's collection scores, to weigh an offered item: the collection is dealt onto a
/// headless 3 x 3 board at random many times, with each card's item added, and each deal runs the game's own skill
/// phase (every skill system, on a clock of its own, without views) and is scored as the points collection scores
/// it, so a new skill counts as soon as the game has it. Heals and countdowns add no points. Over the same deals for
/// every card, so the comparison is fair; the bot takes the card of the highest mean, ties to the first. One board
/// per bot: it is not shared between threads.
/// </summary>
public sealed class ItemWorth
{
    private const int Size = 3;

    /// <summary>
    /// Three of the game's frames at once: the skills' steps are 0.3 s and more apart, so each still lands in its own
    /// frame, in the order the game plays them, in a third of the frames.
    /// </summary>
    private const float Frame = 3f / 60f;

    /// <summary>No phase of nine items lasts a game minute; one that does has stalled.</summary>
    private const int MaxFrames = (int)(60f / Frame);

    private readonly Contexts _contexts = new();
    private readonly Systems _frame = new();
    private readonly TweenManager _tweens = new(new Random(1));
    private readonly SeededRandom _random = new();
    private readonly List<GameEntity> _cells = [];
    private readonly List<GameEntity> _buffer = [];
    private readonly IGroup<GameEntity> _cellsWithItem;
    private readonly IGroup<GameEntity> _drawItems;

    /// <param name="player">The player's record: the skills read their step times from it.</param>
    public ItemWorth(PlayerConfig player)
    {
        _contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.None);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var cell = _contexts.game.CreateEntity();
                cell.isCell = true;
                cell.AddBoardPosition(new Vector2Int(x, y));
                cell.AddBonusPoints(0, false, 0, false);
                _cells.Add(cell);
            }
        }
        _cellsWithItem = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.CellItem));
        _drawItems = _contexts.game.GetGroup(GameMatcher.DrawItem);

        var skills = new SkillSystem(_contexts);
        _frame.Add(skills);
        _frame.Add(new GameCleanupSystems(_contexts));
        using var container = new DiContainer();
        container.BindInstance(_contexts);
        container.BindInstance(player);
        container.BindInstance(_tweens);
        container.BindInstance<Random>(_random);
        container.BindInstance(new BoardLookupService(_contexts, _random));
        container.FinishInstalling();
        skills.IncjectSelfAndChildren(container);
        _frame.Initialize();
    }

    /// <summary>Mean points of one spin of the collection, over that many random deals.</summary>
    public double MeanPoints(IReadOnlyList<(CellItemConfig Item, int Points)> collection, int deals, int seed)
    {
        var random = new Random(seed);
        _random.Reseed(seed);
        var order = new int[collection.Count];
        var places = new int[_cells.Count];
        long total = 0;
        for (var deal = 0; deal < deals; deal++)
        {
            for (var i = 0; i < order.Length; i++)
                order[i] = i;
            random.Shuffle(order);
            for (var i = 0; i < places.Length; i++)
                places[i] = i;
            random.Shuffle(places);
            Clear();
            for (var i = 0; i < Math.Min(places.Length, order.Length); i++)
            {
                var (config, points) = collection[order[i]];
                var cell = _cells[places[i]];
                var item = DrawItems.Create(_contexts.game, config, points);
                item.drawItem.cellOccupied = cell;
                cell.ReplaceCellItem(config, item);
            }
            total += RunPhase();
        }
        return deals == 0 ? 0 : (double)total / deals;
    }

    /// <summary>The skill phase from its start until it asks for the points collection; the points it leaves on the board.</summary>
    private int RunPhase()
    {
        var game = _contexts.game;
        Step();
        game.isItemSkillChecking = true;
        for (var frame = 0; frame < MaxFrames; frame++)
        {
            if (Step())
            {
                var total = 0;
                foreach (var cell in _cellsWithItem.GetEntities(_buffer))
                    total = Saturating.Add(total, CollectPointsSystem.ItemPoints(cell));
                return total;
            }
        }
        throw new InvalidOperationException("The skill phase of a deal never asked for the points collection.");
    }

    /// <summary>One frame as the game loop runs it: the tweens, then the systems, then the cleanup.</summary>
    private bool Step()
    {
        _tweens.Tick(Frame, Frame);
        _frame.Execute();
        var requested = _contexts.game.isCollectPointsRequest;
        _frame.Cleanup();
        return requested;
    }

    /// <summary>An empty board with no bonus left on it and no item owned.</summary>
    private void Clear()
    {
        var game = _contexts.game;
        _tweens.KillAll();
        game.isCollectPointsRequest = false;
        game.isItemSkillChecking = false;
        foreach (var cell in _cells)
        {
            if (cell.hasCellItem)
                cell.RemoveCellItem();
            cell.isItemSkillTriggered = false;
            cell.isCellItemDestroyed = false;
            cell.ReplaceBonusPoints(0, false, 0, false);
        }
        foreach (var item in _drawItems.GetEntities(_buffer))
            item.Destroy();
        // The removals above reach the skill feature's reactive systems before the next deal is laid.
        _frame.Execute();
        _frame.Cleanup();
    }

    /// <summary>A random whose sequence starts again from a seed, for systems that keep the one they were given.</summary>
    private sealed class SeededRandom : Random
    {
        private Random _inner = new(0);

        public void Reseed(int seed) => _inner = new Random(seed);

        public override int Next() => _inner.Next();

        public override int Next(int maxValue) => _inner.Next(maxValue);

        public override int Next(int minValue, int maxValue) => _inner.Next(minValue, maxValue);

        public override long NextInt64() => _inner.NextInt64();

        public override long NextInt64(long maxValue) => _inner.NextInt64(maxValue);

        public override long NextInt64(long minValue, long maxValue) => _inner.NextInt64(minValue, maxValue);

        public override double NextDouble() => _inner.NextDouble();

        public override float NextSingle() => _inner.NextSingle();

        public override void NextBytes(byte[] buffer) => _inner.NextBytes(buffer);

        public override void NextBytes(Span<byte> buffer) => _inner.NextBytes(buffer);

        protected override double Sample() => _inner.NextDouble();
    }
}
