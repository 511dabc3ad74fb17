/*
 * Checks the random helpers: picking from a list, weighted drawing, shuffling and filling a vector
 * from a box. Seeded generators keep the statistical tests repeatable, and a scripted generator
 * replaces chance where the exact arithmetic matters.
 */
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

    /// <summary>
    /// With a single positive weight the draw has one possible result. When the weights sum to
    /// zero, or there are none, the index is 0, so for an empty list a caller must not use it
    /// unchecked.
    /// </summary>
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
        // Sorting must give the numbers back, which proves none was lost or doubled; the next line
        // proves the order did change.
        Assert.Equal(Enumerable.Range(0, 20), many.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), many);
    }

    /// <summary>Hands out the given draws in turn, whatever the bound asked for.</summary>
    private sealed class ScriptedRandom(params int[] draws) : Random
    {
        private int _next;

        /// <summary>
        /// Overrides just this overload, so Randomize has to draw through it, and a fourth draw
        /// would run past the array and fail the test.
        /// </summary>
        public override int Next(int maxValue) => draws[_next++];
    }

    /// <summary>
    /// The draw that lands exactly on the upper bound. Top / 4 on x from -1 to 3 gives -1 + 0.25 *
    /// 4 = 0, and Top / 2 on y from 2 to 4 gives 3.
    /// </summary>
    private const int Top = 0x1000000;

    [Theory]
    // The draws for x, y and z, in that order; each bound is reached, and a flat side stays put.
    [InlineData(0, 0, 0, -1f, 2f, 5f)]
    [InlineData(Top, Top, Top, 3f, 4f, 5f)]
    [InlineData(0, Top, Top / 2, -1f, 4f, 5f)]
    [InlineData(Top / 4, Top / 2, 0, 0f, 3f, 5f)]
    public void ARandomVectorTakesXThenYThenZFromTheBoxBoundsIncluded(int x, int y, int z, float ex, float ey, float ez)
    {
        // Nine lies outside the box on each axis, so a component left unwritten would show.
        var vector = new System.Numerics.Vector3(9f);

        FDEngineExtensions.Randomize(ref vector, new(-1f, 2f, 5f), new(3f, 4f, 5f), new ScriptedRandom(x, y, z));

        Assert.Equal(new System.Numerics.Vector3(ex, ey, ez), vector);
    }

    [Fact]
    public void RandomVectorsFillTheBox()
    {
        var random = new Random(5);
        var vectors = Enumerable.Range(0, 400).Select(_ =>
        {
            var v = System.Numerics.Vector3.Zero;
            FDEngineExtensions.Randomize(ref v, new(0f, -2f, 10f), new(1f, 2f, 20f), random);
            return v;
        }).ToList();

        Assert.All(vectors, v => Assert.True(v.X is >= 0f and <= 1f && v.Y is >= -2f and <= 2f && v.Z is >= 10f and <= 20f, $"{v} is outside the box"));
        // Each axis spreads over its own range, not one draw shared by all three.
        Assert.True(vectors.Count(v => v.X < 0.5f) is > 150 and < 250);
        // Were one draw shared, x would be in its lower half exactly when y is, and the count
        // would be 400 instead of about 200.
        Assert.True(vectors.Count(v => (v.X < 0.5f) == (v.Y < 0f)) is > 150 and < 250);
    }
}

