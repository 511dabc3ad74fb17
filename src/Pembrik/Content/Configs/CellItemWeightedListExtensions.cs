
namespace Pembrik.Content.Configs;

/// <summary>Weighted random picks from item lists.</summary>
public static class CellItemWeightedListExtensions
{
    /// <summary>One pick by weight; none from an absent or empty list.</summary>
    public static CellItemConfig? GetRandomItem(this IReadOnlyList<WeightedCellItem>? items, Random random)
    {
        if (items == null || items.Count == 0)
            return null;
        var index = PickIndex(items, random);
        return index < 0 ? null : items[index].item;
    }

    /// <summary>
    /// Up to <paramref name="count"/> picks without replacement; with <paramref name="unique"/> only the first
    /// entry of each configuration takes part. None (not an empty list) from an absent or empty list.
    /// </summary>
    public static List<CellItemConfig>? GetRandomItems(this IReadOnlyList<WeightedCellItem>? items, int count, bool unique, Random random)
    {
        if (items == null || items.Count == 0)
            return null;
        var pool = new List<WeightedCellItem>(items.Count);
        var seen = new HashSet<CellItemConfig>(ReferenceEqualityComparer.Instance);
        foreach (var entry in items)
        {
            if (!unique || entry.item == null || seen.Add(entry.item))
                pool.Add(entry);
        }
        var picked = new List<CellItemConfig>(count);
        for (var i = 0; i < count && pool.Count > 0; i++)
        {
            var index = PickIndex(pool, random);
            if (index < 0)
                break;
            if (pool[index].item is { } item)
                picked.Add(item);
            pool.RemoveAt(index);
        }
        return picked;
    }

    // r lies in [0, total] with both ends possible; the first entry whose running sum reaches r wins,
    // so r = 0 picks the first entry even when its weight is 0.
    private static int PickIndex(IReadOnlyList<WeightedCellItem> items, Random random)
    {
        var total = 0f;
        foreach (var entry in items)
            total += entry.weight;
        var r = total * (random.Next(0x1000001) / (float)0x1000000);
        var running = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            running += items[i].weight;
            if (running >= r)
                return i;
        }
        return -1;
    }
}
