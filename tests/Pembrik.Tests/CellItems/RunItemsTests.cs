/*
 * Checks what the cell items feature sets up when a run begins: draw items for the level's
 * starting items, and the pool of items offered as progression. A test describes a level, then a
 * helper makes it current and moves the state from the main menu into gameplay, executing the
 * feature after each change. The results are read back from the game context.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.CellItems;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.CellItems;

public class RunItemsTests
{
    private readonly Contexts _contexts = new();
    /// <summary>
    /// The perks service receives this very object in the constructor, so tests fill in its sets
    /// afterwards instead of replacing it.
    /// </summary>
    private readonly SetProgressionConfig _setProgression = new();
    private readonly CellItemsSystem _feature;

    public RunItemsTests()
    {
        var perks = new PerksService(_contexts, new CharacterProgressionConfig(), _setProgression);
        _feature = SystemInjector.Inject(new CellItemsSystem(_contexts), perks);
    }

    /// <summary>
    /// The one item bears the name of its set, which lets the pool's text show which sets went in
    /// and in what order.
    /// </summary>
    private static ItemsSetConfig Set(string name) =>
        new() { name = name, items = [new WeightedCellItem { item = BoardBuilder.Item(name) }] };

    private void EnterGameplay(LevelConfig level)
    {
        _contexts.meta.ReplaceCurrentLevel(0, level);
        // Passing through the main menu makes entering gameplay a real change of state, also when
        // a test calls this twice.
        _contexts.EnterState(GameState.MainMenu);
        _feature.Execute();
        _contexts.EnterState(GameState.Gameplay);
        _feature.Execute();
    }

    private string Pool() => string.Join(" ", _contexts.game.progressionItems.values.Select(w => w.item!.name));

    [Fact]
    public void AStartingItemListedThreeTimesGivesThreeDrawItemsWithItsPoints()
    {
        var sword = BoardBuilder.Item("Sword", points: 4);
        EnterGameplay(new LevelConfig { availableItems = [sword, sword, sword] });

        var drawItems = _contexts.game.GetGroup(GameMatcher.DrawItem).GetEntities();
        Assert.Equal(3, drawItems.Length);
        Assert.All(drawItems, d => Assert.Equal(4, d.basePoints.value));
        Assert.All(drawItems, d => Assert.Null(d.drawItem.cellOccupied));
    }

    /// <summary>
    /// The level is the index of the last unlocked set: 0 adds S0, and 1 adds S0 and S1. Without a
    /// value, or with -1, none is added, and 9 stops at the four sets that exist.
    /// </summary>
    [Theory]
    [InlineData(null, "L1 L2 Extra")]
    [InlineData(-1, "L1 L2 Extra")]
    [InlineData(0, "L1 L2 S0 Extra")]
    [InlineData(1, "L1 L2 S0 S1 Extra")]
    [InlineData(9, "L1 L2 S0 S1 S2 S3 Extra")]
    public void ThePoolIsTheLevelSetsThenTheUnlockedSetsThenTheExtras(int? unlockedLevel, string expected)
    {
        _setProgression.sets = [Set("S0"), Set("S1"), Set("S2"), Set("S3")];
        if (unlockedLevel is { } value)
            _contexts.meta.SetUnlockedSetsLevel(value);
        var extra = new WeightedCellItem { item = BoardBuilder.Item("Extra") };

        EnterGameplay(new LevelConfig { progressionSets = [Set("L1"), Set("L2")], progressionExtraItems = [extra] });

        Assert.Equal(expected, Pool());
        // The level's own entry object ends the pool, not a copy, so its weight comes along
        // unchanged.
        Assert.Same(extra, _contexts.game.progressionItems.values[^1]);
    }

    /// <summary>
    /// Sets are joined without removing repeats, so the shared item is in the pool twice.
    /// </summary>
    [Fact]
    public void ASetThatIsBothALevelSetAndAnUnlockedSetCountsTwice()
    {
        var shared = Set("Shared");
        _setProgression.sets = [shared];
        _contexts.meta.SetUnlockedSetsLevel(0);

        EnterGameplay(new LevelConfig { progressionSets = [shared] });

        Assert.Equal("Shared Shared", Pool());
    }

    [Fact]
    public void EnteringGameplayAgainKeepsOnePoolEntity()
    {
        var level = new LevelConfig { progressionSets = [Set("L1")] };
        EnterGameplay(level);
        EnterGameplay(level);

        // The second entry must reuse or replace the pool entity; with two of them, reading the
        // pool as a single component would no longer be clear.
        Assert.Single(_contexts.game.GetGroup(GameMatcher.ProgressionItems).GetEntities());
    }
}
