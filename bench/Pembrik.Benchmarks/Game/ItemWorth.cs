using Pembrik.Content.Configs;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// How many points an offered item adds to a spin of the player's collection by the items' rules: the collection
/// is dealt onto the 3 x 3 board at random many times, with and without the item, and each deal is scored the way
/// the skills score it (base points, boosts, neighbour and same-kind bonuses, what a bomb eats and a fusion makes,
/// the items a generator grows). Heals and countdowns add no points. Over the same deals for every card, so the
/// comparison is fair; the bot takes the card of the highest mean, ties to the first.
/// </summary>
public static class ItemWorth
{
    private const int Size = 3;
    private const int Cells = Size * Size;

    /// <summary>Mean points one spin gains by adding the item to the collection.</summary>
    public static double PointsAdded(CellItemConfig item, IReadOnlyList<(CellItemConfig Item, int Points)> collection, int deals, int seed)
    {
        var with = new List<(CellItemConfig, int)>(collection) { (item, item.points) };
        return MeanPoints(with, deals, seed) - MeanPoints(collection, deals, seed);
    }

    /// <summary>Mean points of one spin of the collection, over that many random deals.</summary>
    public static double MeanPoints(IReadOnlyList<(CellItemConfig Item, int Points)> collection, int deals, int seed)
    {
        var random = new Random(seed);
        var order = new int[collection.Count];
        long total = 0;
        for (var deal = 0; deal < deals; deal++)
        {
            for (var i = 0; i < order.Length; i++)
                order[i] = i;
            random.Shuffle(order);
            var board = new Slot?[Cells];
            var cells = Enumerable.Range(0, Cells).ToArray();
            random.Shuffle(cells);
            for (var i = 0; i < Math.Min(Cells, order.Length); i++)
            {
                var (config, points) = collection[order[i]];
                board[cells[i]] = new Slot(config, points);
            }
            total += Score(board);
        }
        return deals == 0 ? 0 : (double)total / deals;
    }

    private sealed class Slot(CellItemConfig config, int points)
    {
        public CellItemConfig Config = config;
        public int Base = points;
        public int Bonus;
        public bool Fired;
    }

    private static int Score(Slot?[] board)
    {
        for (var cell = 0; cell < Cells; cell++)
        {
            if (board[cell] is not { Fired: false, Config.skillConfig: { } skill } slot)
                continue;
            slot.Fired = true;
            Fire(board, cell, slot, skill);
        }
        return board.Sum(slot => slot is null ? 0 : slot.Base + slot.Bonus);
    }

    private static void Fire(Slot?[] board, int cell, Slot slot, SkillConfig skill)
    {
        var around = Around(cell).Where(n => board[n] is not null).ToList();
        switch (skill.skillType)
        {
            case SkillType.BoostNeighbors:
                foreach (var n in around.Where(n => board[n]!.Config.skillConfig?.skillType != SkillType.BoostNeighbors))
                    board[n]!.Bonus += skill.points;
                break;
            case SkillType.PointsForSpecificNeighbors:
                {
                    var valid = around.SelectMany(n => skill.triggerItems.Where(t => ReferenceEquals(t, board[n]!.Config)).Select(_ => n)).ToList();
                    foreach (var n in valid)
                        board[n]!.Bonus += valid.Count * skill.points;
                    break;
                }
            case SkillType.PointsForSameItemsSystem:
                {
                    var copies = Enumerable.Range(0, Cells).Where(c => board[c] is { } other && ReferenceEquals(other.Config, slot.Config)).ToList();
                    if (copies.Count < 2)
                        break;
                    foreach (var c in copies)
                    {
                        board[c]!.Fired = true;
                        board[c]!.Bonus += copies.Count * copies.Count * skill.points;
                    }
                    break;
                }
            case SkillType.DestroySpecificNeighborsWithBoost:
                {
                    var eaten = around.Where(n => skill.triggerItems.Any(t => ReferenceEquals(t, board[n]!.Config))).ToList();
                    if (eaten.Count == 0)
                        break;
                    slot.Base = (int)Math.Ceiling(skill.multiplier * (slot.Base * eaten.Count));
                    foreach (var n in eaten)
                        board[n] = null;
                    break;
                }
            case SkillType.MatchThree when skill is MatchItemsSkillConfig { itemAfterMatch: { } after }:
                {
                    var pulled = around.Where(n => skill.triggerItems.Any(t => ReferenceEquals(t, board[n]!.Config))).Take(2).ToList();
                    if (pulled.Count < 2)
                        break;
                    foreach (var n in pulled)
                        board[n] = null;
                    slot.Config = after;
                    slot.Base = after.points;
                    break;
                }
            case SkillType.Generator when skill is GeneratorSkillConfig generator:
                {
                    var trigger = generator.triggerItems.Count == 0 ? -1
                        : around.FirstOrDefault(n => generator.triggerItems.Any(t => ReferenceEquals(t, board[n]!.Config)), -2);
                    if (trigger == -2)
                        break;
                    if (generator.consumeTriggerItem && trigger >= 0)
                        board[trigger] = null;
                    var made = generator.itemsToGenerate.Count == 0 ? null : generator.itemsToGenerate[0].item;
                    for (var i = 0; i < generator.amountToGenerate && made is not null; i++)
                    {
                        var free = Array.FindIndex(board, s => s is null);
                        if (free < 0)
                            break;
                        // Grown during the phase, so it does not fire in this spin.
                        board[free] = new Slot(made, generator.points) { Fired = true };
                    }
                    break;
                }
        }
    }

    private static IEnumerable<int> Around(int cell)
    {
        int x = cell % Size, y = cell / Size;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if ((dx != 0 || dy != 0) && x + dx is >= 0 and < Size && y + dy is >= 0 and < Size)
                    yield return (y + dy) * Size + x + dx;
            }
        }
    }
}
