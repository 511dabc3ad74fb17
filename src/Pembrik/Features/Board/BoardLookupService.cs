using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Board;

/// <summary>
/// Geometric questions about the board, which is whatever set of cell entities exists. Board order is the
/// cell group's order. The buffers are kept for the service's life, so <see cref="GetBoard"/> and the group
/// queries hand back shared lists that hold only until the next query of the same kind.
/// </summary>
public sealed class BoardLookupService
{
    private readonly IGroup<GameEntity> _board;
    private readonly IGroup<GameEntity> _emptyCells;
    private readonly List<GameEntity> _boardBuffer = new();
    private readonly List<GameEntity> _emptyBuffer = new();
    private readonly List<GameEntity> _groupBuffer = new();
    private readonly Random _random;

    public BoardLookupService(Contexts contexts, Random random)
    {
        _board = contexts.game.GetGroup(GameMatcher.Cell);
        _emptyCells = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell).NoneOf(GameMatcher.CellItem));
        this._random = random;
    }

    /// <summary>All cells in board order; valid until the next board query.</summary>
    public List<GameEntity> GetBoard() => _board.GetEntities(_boardBuffer);

    public bool IsBoardNull() => _board.Count == 0;

    public GameEntity? GetTile(Vector2Int position)
    {
        foreach (var cell in GetBoard())
        {
            if (cell.boardPosition.value == position)
                return cell;
        }
        return null;
    }

    public IEnumerable<GameEntity> GetTilesFromColumn(int x, List<GameEntity> cells) => cells.Where(c => c.boardPosition.value.X == x);

    public IEnumerable<GameEntity> GetTilesFromColumn(int x) => GetTilesFromColumn(x, GetBoard());

    public IEnumerable<GameEntity> GetTilesFromRow(int y, List<GameEntity> cells) => cells.Where(c => c.boardPosition.value.Y == y);

    public IEnumerable<GameEntity> GetTilesFromRow(int y) => GetTilesFromRow(y, GetBoard());

    /// <summary>The contiguous run of the column through row y: y, y−1, … then y+1, …; in the shared group buffer.</summary>
    public List<GameEntity> GetTilesColumnGroup(int y, List<GameEntity> column) => Run(y, column, static c => c.boardPosition.value.Y);

    /// <summary>The contiguous run of the row through column x: x, x−1, … then x+1, …; in the shared group buffer.</summary>
    public List<GameEntity> GetTilesRowGroup(int x, List<GameEntity> row) => Run(x, row, static c => c.boardPosition.value.X);

    /// <summary>A line: two or more cells, every one holding an item (an empty list passes).</summary>
    public bool CheckLineMatch(List<GameEntity> cells)
    {
        if (cells.Count == 1)
            return false;
        foreach (var cell in cells)
        {
            if (!cell.hasCellItem)
                return false;
        }
        return true;
    }

    /// <summary>Whether the cell's column run or row run is a full line; appends each full run to <paramref name="matched"/>.</summary>
    public bool CheckLineMatch(GameEntity cell, ref List<GameEntity> matched)
    {
        if (!cell.isCell)
            return false;
        var (x, y) = cell.boardPosition.value;
        var cells = GetBoard();
        var column = GetTilesColumnGroup(y, GetTilesFromColumn(x, cells).ToList());
        var columnFull = CheckLineMatch(column);
        if (columnFull)
            matched.AddRange(column);
        var row = GetTilesRowGroup(x, GetTilesFromRow(y, cells).ToList());
        var rowFull = CheckLineMatch(row);
        if (rowFull)
            matched.AddRange(row);
        _boardBuffer.Clear();
        return columnFull || rowFull;
    }

    /// <summary>The cells of the list whose item is that very configuration; every cell must hold an item.</summary>
    public IEnumerable<GameEntity> GetCellsWithItem(Content.Configs.CellItemConfig config, List<GameEntity> cells) =>
        cells.Where(c => ReferenceEquals(c.cellItem.cellItemConfig, config));

    public IEnumerable<GameEntity> GetAllNeighbors(GameEntity cell) => GetAllNeighbors(cell.boardPosition.value.X, cell.boardPosition.value.Y);

    public IEnumerable<GameEntity> GetAllNeighbors(int x, int y) => GetBoard().Where(c =>
    {
        var p = c.boardPosition.value;
        return Math.Abs(p.X - x) <= 1 && Math.Abs(p.Y - y) <= 1 && !(p.X == x && p.Y == y);
    });

    public List<GameEntity> GetNeighbors(GameEntity cell, IReadOnlyList<Vector2Int> offsets) =>
        GetNeighbors(cell.boardPosition.value.X, cell.boardPosition.value.Y, offsets);

    /// <summary>The cells at the offsets, in offset order; missing positions are skipped, repeated offsets repeat.</summary>
    public List<GameEntity> GetNeighbors(int x, int y, IReadOnlyList<Vector2Int> offsets)
    {
        var found = new List<GameEntity>();
        foreach (var offset in offsets)
        {
            if (GetTile(new Vector2Int(x + offset.X, y + offset.Y)) is { } cell)
                found.Add(cell);
        }
        return found;
    }

    /// <summary>A random cell without an item, or false when every cell holds one.</summary>
    public bool CheckForFreeCell(out GameEntity? cell)
    {
        _emptyCells.GetEntities(_emptyBuffer);
        if (_emptyBuffer.Count == 0)
        {
            cell = null;
            return false;
        }
        cell = _emptyBuffer[_random.Next(_emptyBuffer.Count)];
        return true;
    }

    private List<GameEntity> Run(int start, List<GameEntity> line, Func<GameEntity, int> coordinate)
    {
        _groupBuffer.Clear();
        for (var i = start; i >= 0; i--)
        {
            if (First(line, coordinate, i) is not { } cell)
                break;
            _groupBuffer.Add(cell);
        }
        for (var i = start + 1; ; i++)
        {
            if (First(line, coordinate, i) is not { } cell)
                break;
            _groupBuffer.Add(cell);
        }
        return _groupBuffer;
    }

    private static GameEntity? First(List<GameEntity> line, Func<GameEntity, int> coordinate, int value)
    {
        foreach (var cell in line)
        {
            if (coordinate(cell) == value)
                return cell;
        }
        return null;
    }
}
