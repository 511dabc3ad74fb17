using Pembrik.Common.Framework;
using Pembrik.Features.Board;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Board;

public class BoardLookupTests
{
    private readonly Contexts contexts = new();
    private readonly BoardLookupService board;

    public BoardLookupTests() => board = new BoardLookupService(contexts, new Random(1));

    private static string Positions(IEnumerable<GameEntity> cells) =>
        string.Join(" ", cells.Select(c => $"{c.boardPosition.value.X},{c.boardPosition.value.Y}"));

    [Fact]
    public void TheBoardIsNullUntilItsCellsExist()
    {
        Assert.True(board.IsBoardNull());
        contexts.Grid(3, 3);
        Assert.False(board.IsBoardNull());
    }

    [Theory]
    [InlineData(1, "1,1 1,0")]
    [InlineData(3, "1,3")]
    [InlineData(0, "1,0 1,1")]
    public void AColumnGroupIsTheRunThroughTheRowBoundedByMissingCells(int y, string expected)
    {
        foreach (var row in new[] { 0, 1, 3 })
            contexts.Cell(1, row);
        var column = board.GetTilesFromColumn(1).ToList();

        Assert.Equal(expected, Positions(board.GetTilesColumnGroup(y, column)));
    }

    [Fact]
    public void ARowGroupWalksDownThenUpFromItsColumn()
    {
        contexts.Grid(4, 1);
        var row = board.GetTilesFromRow(0).ToList();

        Assert.Equal("2,0 1,0 0,0 3,0", Positions(board.GetTilesRowGroup(2, row)));
    }

    [Theory]
    [InlineData(0, 0, "1,0 0,1 1,1")]
    [InlineData(1, 0, "0,0 2,0 0,1 1,1 2,1")]
    [InlineData(1, 1, "0,0 1,0 2,0 0,1 2,1 0,2 1,2 2,2")]
    public void AllNeighboursAreTheSurroundingCellsInBoardOrder(int x, int y, string expected)
    {
        contexts.Grid(3, 3);
        Assert.Equal(expected, Positions(board.GetAllNeighbors(x, y).ToList()));
    }

    [Fact]
    public void NeighboursAtOffsetsKeepTheirOrderSkipMissingCellsAndRepeatRepeats()
    {
        contexts.Grid(3, 3);
        Vector2Int[] offsets = [new(1, 0), new(-1, 0), new(0, 1), new(1, 0)];

        Assert.Equal("1,0 0,1 1,0", Positions(board.GetNeighbors(0, 0, offsets)));
        Assert.Null(board.GetTile(new Vector2Int(3, 0)));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, false)]
    [InlineData(0, 0, true)]
    public void AListIsALineWhenItHasTwoOrMoreCellsAllHoldingItems(int cells, int filled, bool isLine)
    {
        var list = Enumerable.Range(0, cells).Select(x => contexts.Cell(x, 0)).ToList();
        foreach (var cell in list.Take(filled))
            contexts.Fill(cell, BoardBuilder.Item("Gem"));

        Assert.Equal(isLine, board.CheckLineMatch(list));
    }

    [Fact]
    public void ACellCompletingItsColumnAndRowListsBothAndItselfTwice()
    {
        var gem = BoardBuilder.Item("Gem");
        var cells = contexts.Grid(2, 2);
        foreach (var cell in cells)
            contexts.Fill(cell, gem);
        var matched = new List<GameEntity>();

        Assert.True(board.CheckLineMatch(cells[0], ref matched));
        Assert.Equal("0,0 0,1 0,0 1,0", Positions(matched));
    }

    [Fact]
    public void AnEmptyCellBreaksTheLineAndANonCellIsNeverMatched()
    {
        var cells = contexts.Grid(3, 1);
        contexts.Fill(cells[0], BoardBuilder.Item("Gem"));
        contexts.Fill(cells[2], BoardBuilder.Item("Gem"));
        var matched = new List<GameEntity>();

        Assert.False(board.CheckLineMatch(cells[0], ref matched));
        Assert.False(board.CheckLineMatch(contexts.game.CreateEntity(), ref matched));
        Assert.Empty(matched);
    }

    [Fact]
    public void AFreeCellIsTheOnlyEmptyOneAndNoneOnAFullBoard()
    {
        var cells = contexts.Grid(3, 3);
        foreach (var cell in cells.Skip(1))
            contexts.Fill(cell, BoardBuilder.Item("Gem"));

        for (var i = 0; i < 5; i++)
        {
            Assert.True(board.CheckForFreeCell(out var free));
            Assert.Same(cells[0], free);
        }
        contexts.Fill(cells[0], BoardBuilder.Item("Gem"));
        Assert.False(board.CheckForFreeCell(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void CellsWithItemAreThoseOfThatVeryConfiguration()
    {
        var cells = contexts.Grid(3, 1);
        var gem = BoardBuilder.Item("Gem");
        contexts.Fill(cells[0], gem);
        contexts.Fill(cells[1], BoardBuilder.Item("Gem"));
        contexts.Fill(cells[2], gem);

        Assert.Equal("0,0 2,0", Positions(board.GetCellsWithItem(gem, cells).ToList()));
    }
}
