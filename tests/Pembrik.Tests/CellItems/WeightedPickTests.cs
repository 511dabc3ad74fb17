/*
 * Checks weighted picks from lists of item and weight entries: GetRandomItem for one item,
 * GetRandomItems for several, with and without unique. Cases about an exact boundary feed a
 * FixedRandom so that r lands on a chosen spot, while cases that must hold whatever is drawn use a
 * seeded Random. The three configurations are shared by the tests, which tell them apart by name
 * or by reference.
 */
using Pembrik.Content.Configs;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.CellItems;

public class WeightedPickTests
{
    /// <summary>A generator whose draws are fixed, so a pick's r is chosen by the test.</summary>
    private sealed class FixedRandom(params int[] draws) : Random
    {
        private int _next;

        /// <summary>
        /// The draws are used in turn and start over at the end. The clamp keeps the rule of
        /// Random.Next that its bound is excluded, so Top comes back whole if the bound is above
        /// it.
        /// </summary>
        public override int Next(int maxValue) => Math.Min(draws[_next++ % draws.Length], maxValue - 1);
    }

    private const int Top = 0x1000000;

    private static readonly CellItemConfig Sword = BoardBuilder.Item("Sword");
    private static readonly CellItemConfig Shield = BoardBuilder.Item("Shield");
    private static readonly CellItemConfig Heart = BoardBuilder.Item("Heart");

    private static WeightedCellItem Entry(CellItemConfig item, float weight) => new() { item = item, weight = weight };

    [Theory]
    [InlineData(0, "Sword")]
    [InlineData(Top / 4, "Sword")]
    [InlineData(Top / 4 + 1, "Shield")]
    [InlineData(Top, "Shield")]
    public void APickTakesTheFirstEntryWhoseRunningSumReachesR(int draw, string expected)
    {
        // The weights sum to 100, so Top / 4 puts r at 25, which Sword's running sum just reaches;
        // one draw more passes 25 and falls to Shield.
        List<WeightedCellItem> list = [Entry(Sword, 25), Entry(Shield, 75)];

        Assert.Equal(expected, list.GetRandomItem(new FixedRandom(draw))!.name);
    }

    [Fact]
    public void WeightsOfZeroStillGiveTheFirstEntryAndEmptyListsGiveNone()
    {
        List<WeightedCellItem> zeros = [Entry(Sword, 0), Entry(Shield, 0)];

        // A sum of 0 makes r 0 for any draw, and Sword's running sum of 0 already reaches it.
        Assert.Same(Sword, zeros.GetRandomItem(new FixedRandom(Top / 2)));
        Assert.Null(new List<WeightedCellItem>().GetRandomItem(new Random(1)));
        Assert.Null(((List<WeightedCellItem>?)null).GetRandomItem(new Random(1)));
        Assert.Null(new List<WeightedCellItem>().GetRandomItems(3, true, new Random(1)));
    }

    [Fact]
    public void UniquePicksNeverRepeatAConfigurationAndStopWhenThePoolRunsOut()
    {
        List<WeightedCellItem> list = [Entry(Sword, 100), Entry(Sword, 100), Entry(Shield, 100)];

        for (var seed = 0; seed < 20; seed++)
        {
            var picked = list.GetRandomItems(3, unique: true, new Random(seed))!;
            Assert.Equal(2, picked.Count);
            Assert.Equal(2, picked.Distinct().Count());
        }
    }

    [Fact]
    public void UniquePicksKeepTheWeightOfTheFirstEntryOfEachConfiguration()
    {
        // Sword's first entry weighs 0, so r at the very top must fall on Shield even though a later Sword entry weighs 1000.
        List<WeightedCellItem> list = [Entry(Sword, 0), Entry(Shield, 10), Entry(Sword, 1000)];

        Assert.Equal([Shield], list.GetRandomItems(1, unique: true, new FixedRandom(Top))!);
    }

    [Fact]
    public void PicksWithoutUniqueCanRepeatAnItemOnlyThroughAnotherEntry()
    {
        // A picked entry leaves the pool, so five asked of three entries give three: Sword twice,
        // Heart once.
        List<WeightedCellItem> list = [Entry(Sword, 1), Entry(Sword, 1), Entry(Heart, 1)];

        var picked = list.GetRandomItems(5, unique: false, new Random(3))!;

        Assert.Equal(3, picked.Count);
        Assert.Equal(2, picked.Count(i => i == Sword));
    }
}
