/*
 * Checks two board features through SkillBoard: bonuses for three equal items in a line, and items
 * that vanish when their count of spins runs out. The match tests lay items, step once, set a
 * request and step again, then read the nine bonuses; one test calls BoardMatchSystem directly on
 * a longer column. The expiry tests read timeLeft on the draw item and move it only through
 * EndSpin, which sets the clock, adds a request and runs one frame.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.Board;
using Pembrik.Features.BoardMatch;
using Pembrik.Features.CellItems;
using Pembrik.Features.CombatClock;
using Pembrik.Tests.Support;
using static Pembrik.Tests.Skills.SkillBoard;

namespace Pembrik.Tests.Skills;

/// <summary>The board-wide match of three in a line, and items that burn out after their spins on the board.</summary>
public class BoardMatchAndExpiryTests
{
    private static readonly CellItemConfig A = Item("A");
    private static readonly CellItemConfig B = Item("B");

    /// <summary>
    /// Rows run top first and the nine expected bonuses follow the same order. In the crossing case
    /// the middle cell lies in both lines, so it collects 5 for the row and 5 for the column, while
    /// the outer lines read B, A, B and give nothing.
    /// </summary>
    public static TheoryData<string, CellItemConfig?[][], int[]> MatchCases => new()
    {
        { "a column of three: each +5 once", [[A, B, null], [A, null, B], [A, B, null]], [5, 0, 0, 5, 0, 0, 5, 0, 0] },
        { "a full row and a full column cross in the middle: it gains 10", [[B, A, B], [A, A, A], [B, A, B]], [0, 5, 0, 5, 10, 5, 0, 5, 0] },
        { "a line through an empty cell gains nothing", [[A, A, null], [null, null, null], [null, null, null]], [0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "a line of different items gains nothing", [[A, B, A], [null, null, null], [null, null, null]], [0, 0, 0, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void AMatchRequestRewardsEveryLineOfThreeEqualItems(string name, CellItemConfig?[][] rows, int[] expected)
    {
        var board = new SkillBoard();
        board.Lay(rows);
        board.Step();

        board.Game.SetBoardSkillTriggerRequest(BoardSkillType.MatchThree);
        board.Step();

        Assert.True(expected.SequenceEqual(board.Bonuses()), $"{name}: {string.Join(",", board.Bonuses())}");
    }

    /// <summary>
    /// Cells 0 to 2 and cells 1 to 3 both hold equal items, yet the trios must not overlap: the
    /// result is 5, 5, 5, 0 and not 5, 10, 10, 5.
    /// </summary>
    [Fact]
    public void InAColumnOfFourOnlyTheFirstTrioCounts()
    {
        // SkillBoard is fixed at 3 x 3, so a column of four needs its own contexts and grid.
        var contexts = new Contexts();
        var column = contexts.Grid(1, 4);
        foreach (var cell in column)
            contexts.Fill(cell, A);
        var match = new BoardMatchSystem(contexts);
        match.Init(new BoardLookupService(contexts, new Random(1)));

        match.CheckNeighbors(column, [new(0, -1), new(0, 1)]);

        Assert.Equal([5, 5, 5, 0], column.Select(c => c.bonusPoints.value));
    }

    [Theory]
    [InlineData(BoardSkillType.None)]
    [InlineData(BoardSkillType.MatchThreeTest)]
    public void OnlyTheMatchThreeRequestIsAnswered(BoardSkillType type)
    {
        var board = new SkillBoard();
        board.Lay([A, A, A]);
        board.Step();

        board.Game.SetBoardSkillTriggerRequest(type);
        board.Step();

        Assert.All(board.Bonuses(), b => Assert.Equal(0, b));
    }

    /// <summary>
    /// RunPhase raises the skill check but sets no match request, so even a full row must stay at
    /// 0.
    /// </summary>
    [Fact]
    public void NoSpinAsksForTheMatch()
    {
        var board = new SkillBoard();
        board.Lay([A, A, A]);

        board.RunPhase();

        Assert.All(board.Bonuses(), b => Assert.Equal(0, b));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void AnItemBurnsOutAtTheEndOfItsLastSpinOnTheBoard(int life, int spins)
    {
        var board = new SkillBoard();
        var candle = Item("Candle", lifeExpectancy: life);
        var item = board.Put(1, 1, candle);
        board.Step();
        Assert.Equal(life, item.toBeTerminated.timeLeft);

        // Covers the spins before the last one. With a life of 3 the count reads 2 and then 1;
        // with a life of 1 the body does not run.
        for (var spin = 1; spin < spins; spin++)
        {
            board.EndSpin();
            Assert.Equal(life - spin, item.toBeTerminated.timeLeft);
            Assert.Equal("Candle", board.KindAt(1, 1));
        }
        board.EndSpin();

        Assert.False(item.IsEnabled);
        Assert.Null(board.KindAt(1, 1));
        // Owned counts draw item entities, so this shows that the item itself is gone and not just
        // lifted from its cell.
        Assert.Equal(0, board.Owned(candle));
    }

    [Fact]
    public void ACountIsKeptWhileTheItemIsNotOnTheBoardAndWhenTheClockIsElsewhere()
    {
        var board = new SkillBoard();
        var item = board.Put(1, 1, Item("Candle", lifeExpectancy: 3));
        board.Step();

        // The request is the same as at the end of a spin, but the clock reads PlayerAttack, so
        // the count stays at 3.
        board.EndSpin(CombatClockState.PlayerAttack);
        Assert.Equal(3, item.toBeTerminated.timeLeft);

        // Cell and draw item point at each other, so both links are cleared here and both are set
        // again below.
        board.At(1, 1).RemoveCellItem();
        item.drawItem.cellOccupied = null;
        board.EndSpin();
        board.EndSpin();
        Assert.Equal(3, item.toBeTerminated.timeLeft);

        // Landing again does not restart the count.
        board.At(0, 0).ReplaceCellItem(item.drawItem.itemConfig, item);
        item.drawItem.cellOccupied = board.At(0, 0);
        board.Step();
        board.EndSpin();
        Assert.Equal(2, item.toBeTerminated.timeLeft);
    }
}
