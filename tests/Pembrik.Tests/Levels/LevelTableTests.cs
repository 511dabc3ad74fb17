/*
 * Checks how LevelTable turns ever-growing zone and level numbers into the zones and levels of a
 * finite list. Zones builds a list of any size with its loop settings, and Table wraps it with a
 * deterministic number function in place of chance. The tests then cover the looping of zones, the
 * clamping of levels, the running count of completed levels, the number of loop passes and the
 * shuffle used while looping.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.Levels;

namespace Pembrik.Tests.Levels;

public class LevelTableTests
{
    // The worked example: three zones of five levels, looping from zone 1.
    private static ZoneList Zones(int zoneCount, int levelsPerZone, int loopAgainFrom, bool loopRandom = false)
    {
        var list = new ZoneList { name = "Zones", loopAgainFrom = loopAgainFrom, loopRandom = loopRandom };
        for (var z = 0; z < zoneCount; z++)
        {
            var zone = new ZoneConfig();
            for (var l = 0; l < levelsPerZone; l++)
            {
                // Each name is unique in the list, so the shuffle test can sort by name to compare
                // two orders as sets.
                zone.levels.Add(new LevelConfig { name = $"{z}-{l}", sceneName = "Level_Meadow" });
            }
            list.zones.Add(zone);
        }
        return list;
    }

    /// <summary>
    /// The same key gives the same number, which makes the shuffle repeatable. The cast to uint
    /// keeps the low 32 bits and the remainder keeps the result from going negative: key 1 gives
    /// 2654435761 - 2147483647 = 506952114.
    /// </summary>
    private static LevelTable Table(ZoneList zones) => new(zones, k => (int)((uint)(k * 2654435761u) % int.MaxValue));

    /// <summary>
    /// Past the three listed zones the index is 1 + (zoneNumber - 3) % 2, as zones 1 and 2 form the
    /// loop: number 6 gives 1 + 3 % 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void ZoneNumbersPastTheListLoopFromTheLoopStart(int zoneNumber, int expectedZoneIndex)
    {
        var zones = Zones(3, 5, loopAgainFrom: 1);

        Assert.Same(zones.zones[expectedZoneIndex], Table(zones).GetZoneForLevel(zoneNumber));
    }

    /// <summary>
    /// The loop is one zone long, so each number from 1 up comes back to index 0.
    /// </summary>
    [Fact]
    public void OneZoneLoopingOnItselfIsReplayedForEver()
    {
        var zones = Zones(1, 3, loopAgainFrom: 0);

        Assert.All(Enumerable.Range(0, 6), n => Assert.Same(zones.zones[0], Table(zones).GetZoneForLevel(n)));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(99, 4)]
    public void LevelNumbersAreClampedIntoTheZone(int levelNumber, int expected)
    {
        var zone = Zones(1, 5, 0).zones[0];

        Assert.Equal(expected, LevelTable.GetClampedLevelNumber(zone, levelNumber));
    }

    /// <summary>
    /// Whole zones already played count five each, plus the level number. For zone number 5, level
    /// 1: 15 for the list, 10 for the first pass of the loop, and 1, which makes 26.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 3, 3)]
    [InlineData(2, 4, 14)]
    [InlineData(3, 0, 15)] // zone number 3 plays zone 1, first pass of the loop
    [InlineData(4, 2, 22)] // zone 2, first pass
    [InlineData(5, 1, 26)] // zone 1 again, second pass
    public void CompletedLevelsCountEveryZonePlayedIncludingTheLoop(int zoneNumber, int levelNumber, int expected)
    {
        var zones = Zones(3, 5, loopAgainFrom: 1);
        var table = Table(zones);

        var completed = table.GetTotalCompletedLevels(zoneNumber, table.GetZoneForLevel(zoneNumber), levelNumber);

        Assert.Equal(expected, completed);
    }

    /// <summary>
    /// The rows fit (zoneNumber - 1) / 2, loop start and loop length: 5 gives 2, and 0 gives -1 / 2
    /// = 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // division truncates toward zero
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    public void TheLoopCountIsTheNumberOfCompletedPasses(int zoneNumber, int expected) =>
        Assert.Equal(expected, Table(Zones(3, 5, loopAgainFrom: 1)).ZoneLoopCount(zoneNumber));

    [Fact]
    public void WithoutLoopRandomTheLoopPlaysLevelsInOrder()
    {
        var zones = Zones(2, 4, loopAgainFrom: 1);
        var table = Table(zones);
        // Number 2 is the first past a list of two, so the table is already looping here and the
        // order is kept only because loopRandom is off.
        var zone = table.GetZoneForLevel(2);

        Assert.Equal(zone.levels, Enumerable.Range(0, 4).Select(l => table.GetRandomLevel(2, l, zone)));
    }

    [Fact]
    public void TheShuffleDependsOnlyOnTheLoopPassAndIsAPermutation()
    {
        var zones = Zones(2, 4, loopAgainFrom: 1, loopRandom: true);
        var table = Table(zones);
        var zone = zones.zones[1];
        List<LevelConfig> Order(int zoneNumber) => Enumerable.Range(0, 4).Select(l => table.GetRandomLevel(zoneNumber, l, zone)).ToList();

        var firstPass = Order(2);

        Assert.Equal(firstPass, Order(2));
        Assert.Equal(zone.levels.OrderBy(l => l.name), firstPass.OrderBy(l => l.name));
        // Zone numbers 2 and 3 both play zone 1, on successive passes. Four levels have just 24
        // orders, so two passes could agree by chance; this holds for the number function in
        // Table, and changing that may break it.
        Assert.NotEqual(firstPass, Order(3));
        // Zone number 1 is the first time through the list, where levels keep their configured
        // order even with loopRandom on.
        Assert.Equal(zone.levels[3], table.GetRandomLevel(1, 3, zone));
    }

    [Fact]
    public void ANegativeZoneSelectsNoZone() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Table(Zones(2, 2, 1)).GetZoneForLevel(-1));
}
