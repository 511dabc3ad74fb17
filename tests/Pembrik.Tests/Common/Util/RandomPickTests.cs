using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;

namespace Pembrik.Tests.Common.Util;

public class RandomPickTests
{
    [Fact]
    public void PickFromEmptyListGivesNone() => Assert.Null(Array.Empty<string>().GetRandom(new Random(1)));

    [Fact]
    public void PickReachesEveryElement()
    {
        var items = new[] { "a", "b", "c" };
        var random = new Random(4);
        var seen = Enumerable.Range(0, 200).Select(_ => items.GetRandom(random)!).ToHashSet();
        Assert.Equal(items.ToHashSet(), seen);
    }

    [Theory]
    [InlineData(new[] { 0, 5, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new int[0], 0)]
    public void WeightedDrawOnlyPicksIndicesWithWeight(int[] weights, int expected)
    {
        var config = new WeightedRandomConfig(weights.Select((w, i) => new WeightedRandomConfig.Weight("w" + i, w)).ToList());
        var random = new Random(7);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(expected, config.GetRandomIndex(random)));
    }

    [Fact]
    public void ShufflePermutesAndLeavesAOneItemListAlone()
    {
        var single = new List<int> { 9 };
        single.Shuffle(new Random(1));
        Assert.Equal([9], single);

        var many = Enumerable.Range(0, 20).ToList();
        many.Shuffle(new Random(3));
        Assert.Equal(Enumerable.Range(0, 20), many.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), many);
    }
}
