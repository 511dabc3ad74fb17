/*
 * Checks the board's lookups on small hand-built boards: cells by column, row and neighbourhood,
 * line matches, free cells and cells holding a given item. Cells are created and filled through
 * the contexts that the lookup service was given, so it sees them without any further step. xUnit
 * makes a new instance for each test case, so a board starts without cells. Results are mostly
 * compared as text that keeps their order, which makes the order part of what is tested.
 */
using Pembrik.Common.Framework;
using Pembrik.Features.Board;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Board;

public class BoardLookupTests
{
    private readonly Contexts _contexts = new();
    private readonly BoardLookupService _board;

    /// <summary>
    /// The fixed seed makes any random choice of the service repeat from run to run.
    /// </summary>
    public BoardLookupTests() => _board = new BoardLookupService(_contexts, new Random(1));

    private static string Positions(IEnumerable<GameEntity> cells) =>
        string.Join(" ", cells.Select(c => $"{c.boardPosition.value.X},{c.boardPosition.value.Y}"));

    [Fact]
    public void TheBoardIsNullUntilItsCellsExist()
    {
        Assert.True(_board.IsBoardNull());
        _contexts.Grid(3, 3);
        Assert.False(_board.IsBoardNull());
    }

    /// <summary>
    /// Rows 0, 1 and 3 exist and row 2 is the gap. From row 1 the walk takes 1, then 0 below, and
    /// upwards stops at the missing 2; from row 0 it finds nothing below and goes up to 1. Row 3 is
    /// cut off and stands alone.
    /// </summary>
    [Theory]
    [InlineData(1, "1,1 1,0")]
    [InlineData(3, "1,3")]
    [InlineData(0, "1,0 1,1")]
    public void AColumnGroupIsTheRunThroughTheRowBoundedByMissingCells(int y, string expected)
    {
        foreach (var row in new[] { 0, 1, 3 })
            _contexts.Cell(1, row);
        var column = _board.GetTilesFromColumn(1).ToList();

        Assert.Equal(expected, Positions(_board.GetTilesColumnGroup(y, column)));
    }

    [Fact]
    public void ARowGroupWalksDownThenUpFromItsColumn()
    {
        _contexts.Grid(4, 1);
        var row = _board.GetTilesFromRow(0).ToList();

        Assert.Equal("2,0 1,0 0,0 3,0", Positions(_board.GetTilesRowGroup(2, row)));
    }

    [Theory]
    [InlineData(0, 0, "1,0 0,1 1,1")]
    [InlineData(1, 0, "0,0 2,0 0,1 1,1 2,1")]
    [InlineData(1, 1, "0,0 1,0 2,0 0,1 2,1 0,2 1,2 2,2")]
    public void AllNeighboursAreTheSurroundingCellsInBoardOrder(int x, int y, string expected)
    {
        _contexts.Grid(3, 3);
        Assert.Equal(expected, Positions(_board.GetAllNeighbors(x, y).ToList()));
    }

    /// <summary>
    /// From 0,0 the offset -1,0 falls off the board and is dropped, while the repeated 1,0 is
    /// returned twice.
    /// </summary>
    [Fact]
    public void NeighboursAtOffsetsKeepTheirOrderSkipMissingCellsAndRepeatRepeats()
    {
        _contexts.Grid(3, 3);
        Vector2Int[] offsets = [new(1, 0), new(-1, 0), new(0, 1), new(1, 0)];

        Assert.Equal("1,0 0,1 1,0", Positions(_board.GetNeighbors(0, 0, offsets)));
        Assert.Null(_board.GetTile(new Vector2Int(3, 0)));
    }

    /// <summary>
    /// An empty list also answers true, whereas a single filled cell answers false. A caller that
    /// may pass no cells has to allow for that.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, false)]
    [InlineData(0, 0, true)]
    public void AListIsALineWhenItHasTwoOrMoreCellsAllHoldingItems(int cells, int filled, bool isLine)
    {
        var list = Enumerable.Range(0, cells).Select(x => _contexts.Cell(x, 0)).ToList();
        foreach (var cell in list.Take(filled))
            _contexts.Fill(cell, BoardBuilder.Item("Gem"));

        Assert.Equal(isLine, _board.CheckLineMatch(list));
    }

    /// <summary>
    /// The column run 0,0 0,1 is added first and the row run 0,0 1,0 after it, with no merging.
    /// Whoever consumes the list meets the shared corner cell twice.
    /// </summary>
    [Fact]
    public void ACellCompletingItsColumnAndRowListsBothAndItselfTwice()
    {
        var gem = BoardBuilder.Item("Gem");
        var cells = _contexts.Grid(2, 2);
        foreach (var cell in cells)
            _contexts.Fill(cell, gem);
        var matched = new List<GameEntity>();

        Assert.True(_board.CheckLineMatch(cells[0], ref matched));
        Assert.Equal("0,0 0,1 0,0 1,0", Positions(matched));
    }

    /// <summary>
    /// The empty middle cell lies inside the row's run, so the filled cells at both ends do not
    /// form a line. The same list goes through both failed calls and must come back with nothing
    /// added.
    /// </summary>
    [Fact]
    public void AnEmptyCellBreaksTheLineAndANonCellIsNeverMatched()
    {
        var cells = _contexts.Grid(3, 1);
        _contexts.Fill(cells[0], BoardBuilder.Item("Gem"));
        _contexts.Fill(cells[2], BoardBuilder.Item("Gem"));
        var matched = new List<GameEntity>();

        Assert.False(_board.CheckLineMatch(cells[0], ref matched));
        Assert.False(_board.CheckLineMatch(_contexts.game.CreateEntity(), ref matched));
        Assert.Empty(matched);
    }

    [Fact]
    public void AFreeCellIsTheOnlyEmptyOneAndNoneOnAFullBoard()
    {
        var cells = _contexts.Grid(3, 3);
        foreach (var cell in cells.Skip(1))
            _contexts.Fill(cell, BoardBuilder.Item("Gem"));

        // Asking repeatedly shows that the answer does not vary with the service's random source
        // while one cell is empty.
        for (var i = 0; i < 5; i++)
        {
            Assert.True(_board.CheckForFreeCell(out var free));
            Assert.Same(cells[0], free);
        }
        _contexts.Fill(cells[0], BoardBuilder.Item("Gem"));
        Assert.False(_board.CheckForFreeCell(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void CellsWithItemAreThoseOfThatVeryConfiguration()
    {
        var cells = _contexts.Grid(3, 1);
        var gem = BoardBuilder.Item("Gem");
        _contexts.Fill(cells[0], gem);
        // This second Gem has the same name but is another configuration object, so a comparison
        // by name would wrongly return 1,0 as well.
        _contexts.Fill(cells[1], BoardBuilder.Item("Gem"));
        _contexts.Fill(cells[2], gem);

        Assert.Equal("0,0 2,0", Positions(_board.GetCellsWithItem(gem, cells).ToList()));
    }
}
