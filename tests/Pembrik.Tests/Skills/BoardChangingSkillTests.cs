/*
 * Lays small boards of item configs with SkillBoard, runs the skill phase and checks the cells,
 * the items and the log of fired skills. Put and Lay fill the board, RunPhase drives the phase to
 * its end, and the board's query methods read the result. Cells are addressed as (x, y), diagonal
 * cells count as neighbours, and the bonus list follows the rows as they were laid. Kinds are
 * compared by config object, so a test keeps a config in a variable when several cells or triggers
 * must mean the same kind.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.CellItems;
using Pembrik.Features.Skills;
using static Pembrik.Tests.Skills.SkillBoard;

namespace Pembrik.Tests.Skills;

/// <summary>Boost, destroy, match, generator and heal skills through the real skill phase.</summary>
public class BoardChangingSkillTests
{
    private static readonly CellItemConfig A = Item("A", points: 1);
    private static readonly CellItemConfig Plain = Item("Plain", points: 2);

    /// <summary>
    /// Each call makes a new config and so a new kind; a test that lays several equal boosters has
    /// to reuse one result.
    /// </summary>
    private static CellItemConfig Booster(int points = 3) => Item("Booster", skill: Skill(SkillType.BoostNeighbors, points: points));

    [Fact]
    public void ABoosterInTheMiddleOfAFullBoardGivesEachOfItsEightNeighboursItsPoints()
    {
        var board = new SkillBoard();
        var booster = Booster();
        board.Lay([Plain, Plain, Plain], [Plain, booster, Plain], [Plain, Plain, Plain]);

        board.RunPhase();

        Assert.Equal([3, 3, 3, 3, 0, 3, 3, 3, 3], board.Bonuses());
        // The flag multiplied is false because a booster adds points, whereas a destroy skill
        // shows a factor.
        Assert.All(board.Cells.Where(c => c != board.At(1, 1)), c => Assert.Equal((3, false), (c.bonusPoints.lastBonus, c.bonusPoints.multiplied)));
    }

    [Fact]
    public void BoostersDoNotBoostEachOtherButEachBoostsItsOtherNeighbours()
    {
        var board = new SkillBoard();
        var booster = Booster();
        board.Lay([booster, Plain, Plain], [Plain, booster, Plain], [Plain, Plain, Plain]);

        board.RunPhase();

        // The middle one lifts seven cells; the corner one lifts its two plain neighbours once more.
        Assert.Equal([0, 6, 3, 6, 0, 3, 3, 3, 3], board.Bonuses());
    }

    [Fact]
    public void ABoosterWithNoItemAroundItIsDoneAtOnceWithoutFiring()
    {
        var board = new SkillBoard();
        board.Put(1, 1, Booster());

        // A result of 2 stands for a phase in which no skill had anything to wait for; the match
        // with too few neighbours below gives the same number.
        Assert.Equal(2, board.RunPhase());
        Assert.Empty(board.Fired);
    }

    /// <summary>
    /// The factor is m times the number of hits, and the base points are multiplied by the
    /// unrounded factor. In the second case 3 * 1.5 = 4.5 becomes 5 while the label shows 1.5 as 2;
    /// using the rounded label would give 6. In the third case one neighbour matches two list
    /// entries, so the factor is 1 * 2 and the base 4 * 2 = 8.
    /// </summary>
    public static TheoryData<string, float, int, CellItemConfig[], int, int, int> DestroyCases => new()
    {
        // case, m, base points, trigger list, A neighbours, expected base points, expected X label
        { "m 1, base 4, two trigger neighbours", 1f, 4, [A], 2, 8, 2 },
        { "m 1.5, base 3, one trigger neighbour: both round up", 1.5f, 3, [A], 1, 5, 2 },
        { "a kind listed twice lists its neighbour twice but destroys it once", 1f, 4, [A, A], 1, 8, 2 },
    };

    [Theory]
    [MemberData(nameof(DestroyCases))]
    public void DestroyConsumesTriggerNeighboursForGoodAndMultipliesItsOwnBasePoints(
        string name, float multiplier, int basePoints, CellItemConfig[] triggers, int neighbours, int expectedBase, int shownFactor)
    {
        var board = new SkillBoard();
        var bomb = Item("Bomb", points: basePoints, skill: Skill(SkillType.DestroySpecificNeighborsWithBoost, multiplier: multiplier, triggers: triggers));
        var bombItem = board.Put(1, 1, bomb);
        // Each case has at least one neighbour, so (0, 0) is filled first and the checks on that
        // cell hold for all of them.
        foreach (var (x, y) in new[] { (0, 0), (2, 2) }.Take(neighbours))
            board.Put(x, y, A);
        // A neighbour that is not on the trigger list and has to survive.
        board.Put(1, 0, Plain);

        board.RunPhase();

        // Written with Assert.True so that the failure message can name the case.
        Assert.True(expectedBase == bombItem.basePoints.value, $"{name}: base {bombItem.basePoints.value}");
        // The cell carries the label: with multiplied set, lastBonus holds the rounded factor and
        // not points.
        Assert.Equal((shownFactor, true, true), (board.At(1, 1).bonusPoints.lastBonus, board.At(1, 1).bonusPoints.multiplied, board.At(1, 1).bonusPoints.allowAnimation));
        Assert.Equal(0, board.Owned(A));
        Assert.Null(board.KindAt(0, 0));
        // The emptied cell keeps its bonus component, although its item is gone.
        Assert.True(board.At(0, 0).hasBonusPoints);
        Assert.Equal("Plain", board.KindAt(1, 0));
    }

    [Fact]
    public void ADestroyedNeighbourWithASkillOfItsOwnNeverFires()
    {
        var board = new SkillBoard();
        var victim = Item("A", skill: Skill(SkillType.BoostNeighbors, points: 5));
        var bomb = Item("Bomb", points: 2, skill: Skill(SkillType.DestroySpecificNeighborsWithBoost, multiplier: 1f, triggers: [victim]));
        // The victim lies between the bomb and the plain item. Had it fired, (2, 0) would show its
        // 5 points; the bomb itself does not touch that cell.
        board.Put(0, 0, bomb);
        board.Put(1, 0, victim);
        board.Put(2, 0, Plain);

        board.RunPhase();

        Assert.Equal(["Bomb@0,0"], board.Fired);
        Assert.Equal(0, board.Bonus(2, 0));
    }

    [Fact]
    public void AMatchPullsTheFirstTwoTriggerNeighboursInBoardOrderAndTurnsIntoItsNewKind()
    {
        var board = new SkillBoard();
        var crystal = Item("Crystal", points: 8, skill: Skill(SkillType.BoostNeighbors, points: 1));
        var shard = Item("Shard", skill: new MatchItemsSkillConfig
        {
            name = "Fusion",
            skillType = SkillType.MatchThree,
            description = "d",
            itemAfterMatch = crystal,
        });
        ((MatchItemsSkillConfig)shard.skillConfig!).triggerItems.Add(A);
        // Kept to show later that the match destroys the old item entity instead of giving it a
        // new config.
        var old = board.Put(1, 1, shard);
        // Three candidates for two places. (2, 2) comes last whether the board is read by rows or
        // by columns, so it is the one to stay.
        board.Put(2, 0, A);
        board.Put(0, 2, A);
        board.Put(2, 2, A);

        board.RunPhase();

        Assert.Equal((null, null, "A"), (board.KindAt(2, 0), board.KindAt(0, 2), board.KindAt(2, 2)));
        Assert.Equal("Crystal", board.KindAt(1, 1));
        Assert.False(old.IsEnabled);
        var turned = board.At(1, 1).cellItem.itemDataE;
        // The new item takes its base points from the crystal's config and points back to its
        // cell, so the link between cell and item holds in both directions.
        Assert.Equal((8, board.At(1, 1)), (turned.basePoints.value, turned.drawItem.cellOccupied));
        Assert.Equal(1, board.Owned(A));
        // The crystal's own boost waits for the next spin.
        Assert.Equal(0, board.Bonus(2, 2));
    }

    [Fact]
    public void AMatchWithOneTriggerNeighbourIsDoneAtOnce()
    {
        // A match needs two trigger neighbours; with only one the shard stays as it is and nothing
        // is consumed.
        var board = new SkillBoard();
        var shard = Item("Shard", skill: new MatchItemsSkillConfig
        {
            name = "Fusion",
            skillType = SkillType.MatchThree,
            description = "d",
            itemAfterMatch = Plain,
            triggerItems = [A],
        });
        board.Put(1, 1, shard);
        board.Put(0, 0, A);

        Assert.Equal(2, board.RunPhase());
        Assert.Equal("Shard", board.KindAt(1, 1));
    }

    /// <summary>
    /// Without triggers the generator needs no neighbour to fire. The list to generate from has a
    /// single entry, so the weighted choice can only give A. The 4 points go to the created items
    /// in place of A's own 1.
    /// </summary>
    private static GeneratorSkillConfig Generator(int amount, bool consume = false, params CellItemConfig[] triggers) => new()
    {
        name = "Grow",
        skillType = SkillType.Generator,
        description = "d",
        points = 4,
        amountToGenerate = amount,
        consumeTriggerItem = consume,
        triggerItems = triggers.ToList(),
        itemsToGenerate = [new WeightedCellItem { item = A }],
    };

    [Fact]
    public void AGeneratorFillsTheOneFreeCellAndSendsTheRestToTheCollectionWorthItsOwnPoints()
    {
        var board = new SkillBoard();
        // The null leaves (2, 2) as the only free cell for two generated items.
        board.Lay([Plain, Plain, Plain], [Plain, Item("Seed", skill: Generator(2)), Plain], [Plain, Plain, null]);

        board.RunPhase();

        Assert.Equal("A", board.KindAt(2, 2));
        // The group holds the items on the board and those in the collection; A was not laid by
        // this test, so each match was created by the generator.
        var created = board.Game.GetGroup(GameMatcher.DrawItem).GetEntities().Where(i => i.drawItem.itemConfig == A).ToList();
        Assert.Equal(2, created.Count);
        Assert.All(created, i => Assert.Equal(4, i.basePoints.value));
        // An item without a cell is one that went to the collection.
        Assert.Equal(1, created.Count(i => i.drawItem.cellOccupied == null));
        Assert.Same(board.At(2, 2), created.Single(i => i.drawItem.cellOccupied != null).drawItem.cellOccupied);
    }

    [Fact]
    public void AGeneratorWithATriggerConsumesItAndOneWithoutATriggerNeighbourDoesNotFire()
    {
        var board = new SkillBoard();
        var trigger = Item("Water");
        board.Put(0, 0, Item("Seed", skill: Generator(1, consume: true, trigger)));
        board.Put(1, 0, trigger);
        // Its neighbouring cells are empty, so the trigger it needs is missing and it must not
        // fire, even though it has room to grow.
        board.Put(2, 2, Item("Dry Seed", skill: Generator(1, consume: true, Item("Rain"))));

        board.RunPhase();

        Assert.Equal(0, board.Owned(trigger));
        Assert.Equal(["Seed@0,0"], board.Fired);
        Assert.Equal(1, board.Owned(A));
    }

    [Fact]
    public void AGeneratorWithNothingToGrowMakesNoItem()
    {
        var board = new SkillBoard();
        var empty = Generator(2);
        empty.itemsToGenerate.Clear();
        board.Put(0, 0, Item("Seed", skill: empty));
        // Taken after the seed is laid, so any item made during the phase changes the count.
        var before = board.Game.GetGroup(GameMatcher.DrawItem).Count;

        board.RunPhase();

        Assert.Equal(before, board.Game.GetGroup(GameMatcher.DrawItem).Count);
        // A cell must not be left holding an item without a config when there was nothing to
        // choose from.
        Assert.All(board.Cells, c => Assert.True(!c.hasCellItem || c.cellItem.cellItemConfig != null));
    }

    /// <summary>
    /// Each copy heals once per copy on the board, and each heal is itself scaled by the copies.
    /// Two copies give 4 heals of 0.25 * 2 * 40 = 20, and 10 + 80 is cut to the maximum of 40.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 20, "one copy heals 0.25 x 1 x 40 once")]
    [InlineData(2, 10, 40, "two copies heal 0.25 x 2 x 40 four times, capped at the maximum")]
    [InlineData(0, 10, 10, "no herb, no heal")]
    public void HealingCopiesHealThePlayerCopiesSquaredTimesNeverAboveTheMaximum(int copies, int health, int expected, string name)
    {
        var board = new SkillBoard();
        var player = board.AddPlayer(health, 40);
        var herb = Item("Herb", skill: Skill(SkillType.Heal, multiplier: 0.25f));
        foreach (var (x, y) in new[] { (0, 0), (2, 2) }.Take(copies))
            board.Put(x, y, herb);
        // Keeps an ordinary item on the board, also in the case without herbs.
        board.Put(1, 1, Plain);

        board.RunPhase();

        Assert.True(expected == player.health.value, $"{name}: {player.health.value}");
        // Every item registered for the phase must be marked as done, including those that had
        // nothing to heal.
        Assert.All(board.Game.skillsCheck.skillsCheckDict.Values, Assert.True);
    }

    /// <summary>
    /// The third case shows the rounding: 0.06 * 1 * 21 = 1.26 counts as 2, so 5 becomes 7.
    /// </summary>
    [Theory]
    [InlineData(10, 40, 0.25f, 1, 20)]
    [InlineData(20, 40, 0.25f, 2, 40)]
    [InlineData(5, 21, 0.06f, 1, 7)]
    public void OneHealIsMTimesCopiesOfTheMaximumRoundedUp(int health, int max, float m, int copies, int expected) =>
        Assert.Equal(expected, HealByItemSystem.HealedHealth(health, max, m, copies));

    [Fact]
    public void StepsOfSkillsStillRunningWhenTheLevelIsUnloadedPassHarmlessly()
    {
        var board = new SkillBoard();
        var coin = Item("Coin");
        var shard = Item("Shard", skill: new MatchItemsSkillConfig
        {
            name = "Fusion",
            skillType = SkillType.MatchThree,
            description = "d",
            itemAfterMatch = Plain,
            triggerItems = [A],
        });
        // Mixes skills of several kinds and gives them targets, so that different sorts of delayed
        // steps can be under way when the level goes.
        board.Lay(
            [Item("Magnet", skill: Skill(SkillType.PointsForSpecificNeighbors, points: 2, triggers: [coin])), coin, Item("Seed", skill: Generator(1))],
            [Item("Bomb", skill: Skill(SkillType.DestroySpecificNeighborsWithBoost, multiplier: 1.5f, triggers: [coin])), shard, A],
            [A, null, Booster()]);
        board.Step();
        // Sets the phase going by hand and steps just once, because RunPhase would play the skills
        // to their end.
        board.Game.isItemSkillChecking = true;
        board.Step();
        // Guards the test itself: if nothing had fired, the ticks below would prove nothing.
        Assert.NotEmpty(board.Fired);

        board.Game.DestroyAllEntities();
        // Ten seconds' worth of frames, to give the pending tweens time to finish.
        var frames = (int)(10f / Frame);
        // Only the tweens are ticked, not the systems, so what runs here are the callbacks left
        // over from skills whose entities no longer exist. An exception in one of them fails the
        // test.
        for (var i = 0; i < frames; i++)
            board.Tweens.Tick(Frame, Frame);

        // The late callbacks must not create new entities in the emptied context either.
        Assert.Empty(board.Game.GetEntities());
    }
}
