/*
 * Puts cells, draw items and game states straight into the contexts, so a test can lay out a board
 * without running the systems that do it in play. Grid calls Cell for each position, and Fill
 * joins such a cell to a new draw item.
 */
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Features.CellItems;

namespace Pembrik.Tests.Support;

/// <summary>Hand-made cells, items and states on a plain set of contexts.</summary>
public static class BoardBuilder
{
    public static GameEntity Cell(this Contexts contexts, int x, int y)
    {
        var cell = contexts.game.CreateEntity();
        cell.isCell = true;
        cell.AddBoardPosition(new Vector2Int(x, y));
        cell.AddBonusPoints(0, false, 0, false);
        return cell;
    }

    public static List<GameEntity> Grid(this Contexts contexts, int columns, int rows)
    {
        // Cells are listed row by row, so (x, y) is at index y * columns + x; in a 3 by 3 grid (1,
        // 2) is at index 7.
        var cells = new List<GameEntity>();
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
                cells.Add(contexts.Cell(x, y));
        }
        return cells;
    }

    public static CellItemConfig Item(string name, int points = 1, Pembrik.Content.Configs.SkillConfig? skill = null) =>
        new() { name = name, displayName = name, points = points, skillConfig = skill, itemDescription = name };

    /// <summary>Puts a new draw item of the config into the cell.</summary>
    public static GameEntity Fill(this Contexts contexts, GameEntity cell, CellItemConfig config)
    {
        var item = DrawItems.Create(contexts.game, config);
        // The item and the cell each refer to the other, so both sides are set together.
        item.drawItem.cellOccupied = cell;
        cell.ReplaceCellItem(config, item);
        return item;
    }

    public static void EnterState(this Contexts contexts, GameState state)
    {
        var previous = contexts.meta.hasGameState ? contexts.meta.gameState.current : GameState.None;
        contexts.meta.ReplaceGameState(state, previous);
    }
}
