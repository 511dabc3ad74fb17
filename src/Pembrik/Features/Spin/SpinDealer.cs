/*
 * Deals one spin onto the board. Deal clears the links left by the last spin, lets PlaceScripted
 * put down the level's fixed result, then fills free cells at random. Both steps take from the
 * same item list, so an item used by the script cannot be dealt again. Init must run before Deal,
 * because the generators and the tween manager come from it.
 */
using Pembrik.Common.Util;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Spin;

/// <summary>Empties the board and deals the player's draw items into it: the level's scripted result first, then at random.</summary>
public sealed class SpinDealer
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cells;
    private readonly IGroup<GameEntity> _drawItems;
    private readonly List<GameEntity> _cellBuffer = new();
    private readonly List<GameEntity> _drawItemBuffer = new();
    private TweenManager _tweens = null!;
    private Random _random = null!;
    private Random _shuffleRandom = null!;

    public SpinDealer(Contexts contexts)
    {
        _contexts = contexts;
        _cells = contexts.game.GetGroup(GameMatcher.Cell);
        _drawItems = contexts.game.GetGroup(GameMatcher.DrawItem);
    }

    [Inject]

    public void Init(TweenManager tweens, Random random, Random shuffleRandom)
    {
        _tweens = tweens;
        _random = random;
        _shuffleRandom = shuffleRandom;
    }

    public void Deal()
    {
        var cells = _cells.GetEntities(_cellBuffer);
        var items = _drawItems.GetEntities(_drawItemBuffer);
        foreach (var cell in cells)
        {
            if (cell.hasCellItem)
                cell.RemoveCellItem();
        }
        // Clears the link on every draw item, so one that is not dealt this time does not go on
        // pointing at its cell from the last spin.
        foreach (var item in items)
            item.drawItem.cellOccupied = null;

        PlaceScripted(cells, items);

        // With fewer items than cells, this order decides which cells stay empty: with 3 items, 5
        // cells and no script, the first three shuffled cells are filled and the fourth pass ends
        // the loop.
        cells.Shuffle(_shuffleRandom);
        foreach (var cell in cells)
        {
            // One draw for every cell visited, also when nothing is left to deal or the cell is taken.
            var r = _random.Next(items.Count);
            // Next(0) returns 0 instead of throwing, and leaving here keeps items[0] from being
            // read on an empty list.
            if (items.Count == 0)
                break;
            if (cell.hasCellItem)
                continue;
            Place(cell, items[r]);
            items.RemoveAt(r);
            if (cell.hasTransform)
                _tweens.KillAll(cell.transform.instance, complete: true);
        }
    }


    private void PlaceScripted(List<GameEntity> cells, List<GameEntity> items)
    {
        var level = _contexts.meta.hasCurrentLevel ? _contexts.meta.currentLevel.levelConfig : null;
        var spin = _contexts.game.hasSpinCount ? _contexts.game.spinCount.value : 0;
        // SpinSystem raises the count before it schedules the deal, so a count of 0 before the
        // request looks up spin number 1 here.
        var result = level?.spinResults.FirstOrDefault(r => r.spinNumber == spin);
        if (result == null)
            return;
        foreach (var location in result.itemsWithPositions)
        {
            var cell = cells.FirstOrDefault(c => c.boardPosition.value == location.position);
            // A location without an item config takes the first item still in the list; otherwise
            // the config must be the very same object, not just an equal one.
            var item = items.FirstOrDefault(i => location.itemConfig == null || ReferenceEquals(i.drawItem.itemConfig, location.itemConfig));
            // A location that names no cell, or an item the player has no free copy of, is left out.
            if (cell == null || item == null || cell.hasCellItem)
                continue;
            Place(cell, item);
            items.Remove(item);
        }
    }

    /// <summary>
    /// Links both ways, cell to item and item to cell. Deal undoes both sides, so a change to one
    /// needs the other.
    /// </summary>
    private static void Place(GameEntity cell, GameEntity item)
    {
        cell.AddCellItem(item.drawItem.itemConfig, item);
        item.drawItem.cellOccupied = cell;
    }
}
