/*
 * Pins down the contract of BetterList, a growable list whose backing array is open to callers.
 * Each test fills a fresh list and checks both the public answers and the raw buffer, because
 * callers can see capacity, spare slots and shared storage. ListOf builds string lists and Items
 * reads back the live part of the buffer.
 */
using Pembrik.Common.Events;

namespace Pembrik.Tests.Common.Events;

public class BetterListTests
{
    private static BetterList<string> ListOf(params string[] items)
    {
        var list = new BetterList<string>();
        foreach (var item in items)
        {
            list.Add(item);
        }
        return list;
    }

    /// <summary>
    /// The buffer is null until something is added, and slots from size onward are spare, so only
    /// the first size entries count as content.
    /// </summary>
    private static string[] Items<T>(BetterList<T> list) => list.buffer == null ? [] : list.buffer.Take(list.size).Select(i => i?.ToString() ?? "null").ToArray();

    [Fact]
    public void NewListAnswersEveryQueryAsEmpty()
    {
        var list = new BetterList<string>();
        var compared = 0;

        Assert.Null(list.Pop());
        Assert.Null(list.ToArray());
        Assert.False(list.Contains("a"));
        Assert.Equal(-1, list.IndexOf("a"));
        Assert.False(list.Remove("a"));
        list.RemoveAt(0);
        list.Sort((_, _) => compared++);
        Assert.Equal(0, compared);
        Assert.Empty(list);
    }

    [Fact]
    public void CapacityGrowsFrom32ByDoublingAndRestartsAfterRelease()
    {
        var list = new BetterList<int>();
        list.Add(1);
        Assert.Equal(32, list.buffer!.Length);
        // One item is already in, so 32 more make 33, one past the first capacity, and force the
        // doubling to 64.
        for (var i = 0; i < 32; i++)
        {
            list.Add(i);
        }
        Assert.Equal(64, list.buffer.Length);

        list.Clear();
        Assert.Equal(64, list.buffer.Length);

        list.Release();
        list.Add(1);
        Assert.Equal(32, list.buffer.Length);
    }

    /// <summary>
    /// Index 2 equals the count and -1 is out of range; both append instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(2, "a,b,x")]
    [InlineData(-1, "a,b,x")]
    [InlineData(0, "x,a,b")]
    [InlineData(1, "a,x,b")]
    public void InsertPlacesBeforeIndexOrAppends(int index, string expected)
    {
        var list = ListOf("a", "b");
        list.Insert(index, "x");
        Assert.Equal(expected, string.Join(",", Items(list)));
    }

    [Fact]
    public void RemoveTakesFirstMatchAndClearsVacatedSlot()
    {
        var list = ListOf("a", "b", "c", "b");

        Assert.True(list.Remove("b"));

        Assert.Equal(["a", "c", "b"], Items(list));
        // Three items remain, so slot 3 is spare and must not keep a reference to the removed
        // string alive.
        Assert.Null(list.buffer![3]);
    }

    [Fact]
    public void ToArrayTrimsToCountAndHandsOutLiveStorage()
    {
        var list = ListOf("a", "b", "c");

        var array = list.ToArray()!;

        Assert.Equal(3, array.Length);
        // ToArray swaps the buffer for one of exactly size slots and returns that same array, so
        // later writes through the list show up in it.
        Assert.Same(array, list.buffer);
        list[0] = "z";
        Assert.Equal("z", array[0]);
    }

    [Fact]
    public void SortIsStable()
    {
        var list = new BetterList<(int Key, string Name)>();
        foreach (var item in new[] { (3, "c"), (1, "a1"), (2, "b"), (1, "a2") })
        {
            list.Add(item);
        }

        list.Sort((l, r) => l.Key - r.Key);

        Assert.Equal(["a1", "a2", "b", "c"], list.buffer!.Take(list.size).Select(i => i.Name));
    }

    [Fact]
    public void EnumerationSeesItemsAddedDuringTheWalk()
    {
        var list = ListOf("a");
        var seen = new List<string>();
        foreach (var item in list)
        {
            // The count is read afresh at each step, so "b" is visited too; adding only at the
            // first item keeps the loop finite.
            seen.Add(item);
            if (seen.Count == 1)
            {
                list.Add("b");
            }
        }
        Assert.Equal(["a", "b"], seen);
    }

    [Fact]
    public void IndexerChecksCapacityNotCount()
    {
        var list = ListOf("a");
        // One item sits in 32 slots: index 5 reads an empty spare slot, while 32 is the first
        // index outside the array.
        Assert.Null(list[5]);
        Assert.Throws<IndexOutOfRangeException>(() => list[32]);
    }
}
