using Pembrik.Content.Configs;

namespace Pembrik.Features.Levels;

/// <summary>
/// Maps zone and level numbers onto the zone list. Zone numbers count on past the end of the list: after the
/// last zone play loops over the zones from <see cref="ZoneList.loopAgainFrom"/>, shuffled when asked.
/// </summary>
public sealed class LevelTable
{
    private readonly ZoneList _zoneList;
    private readonly Func<int, int> _shuffleHash;

    /// <param name="shuffleHash">A repeatable hash of an integer into [0, int.MaxValue), used to shuffle looped zones.</param>
    public LevelTable(ZoneList zoneList, Func<int, int> shuffleHash)
    {
        this._zoneList = zoneList;
        this._shuffleHash = shuffleHash;
    }

    public ZoneList Zones => _zoneList;

    private int ZoneCount => _zoneList.zones.Count;

    private int LoopStart => _zoneList.loopAgainFrom;

    private int LoopLength => ZoneCount - LoopStart;

    /// <summary>The zone played under the zone number; a negative number or a broken loop start selects none.</summary>
    public ZoneConfig GetZoneForLevel(int zoneNumber)
    {
        if (zoneNumber < 0 || ZoneCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(zoneNumber), zoneNumber, $"There is no zone {zoneNumber}.");
        }
        if (zoneNumber < ZoneCount)
        {
            return _zoneList.zones[zoneNumber];
        }
        if (LoopStart < 0 || LoopLength <= 0)
        {
            throw new InvalidOperationException($"The zone list loops from zone {LoopStart}, which is not one of its {ZoneCount} zones.");
        }
        return _zoneList.zones[LoopStart + (zoneNumber - ZoneCount) % LoopLength];
    }

    /// <summary>The level number brought into the zone's levels.</summary>
    public static int GetClampedLevelNumber(ZoneConfig zone, int levelNumber) =>
        levelNumber < 0 ? 0 : Math.Min(levelNumber, zone.levels.Count - 1);

    /// <summary>
    /// The level at that number; in the loop with <see cref="ZoneList.loopRandom"/> set, the zone's levels are
    /// shuffled by the loop pass, so one pass always plays the same order and each pass a different one.
    /// </summary>
    public LevelConfig GetRandomLevel(int zoneNumber, int levelNumber, ZoneConfig zone)
    {
        if (zoneNumber < ZoneCount || !_zoneList.loopRandom)
        {
            return zone.levels[levelNumber];
        }
        var pass = (zoneNumber - LoopStart) / LoopLength;
        var count = zone.levels.Count;
        var order = new int[count];
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
        }
        for (var i = 0; i < count; i++)
        {
            var j = _shuffleHash(pass + i) % count;
            (order[i], order[j]) = (order[j], order[i]);
        }
        return zone.levels[order[levelNumber]];
    }

    /// <summary>Completed passes of the loop; 0 or negative before the loop is reached.</summary>
    public int ZoneLoopCount(int zoneNumber) => (zoneNumber - LoopStart) / LoopLength;

    /// <summary>Levels completed before the given level, counting every zone played, the loop included.</summary>
    public int GetTotalCompletedLevels(int zoneNumber, ZoneConfig zone, int levelNumber)
    {
        var pass = ZoneLoopCount(zoneNumber);
        if (pass <= 0)
        {
            return LevelsIn(0, Math.Min(zoneNumber, ZoneCount)) + levelNumber;
        }
        var zoneIndex = _zoneList.zones.FindIndex(z => ReferenceEquals(z, zone));
        return LevelsIn(0, ZoneCount)
            + (pass - 1) * LevelsIn(LoopStart, ZoneCount)
            + LevelsIn(LoopStart, zoneIndex)
            + levelNumber;
    }

    private int LevelsIn(int fromZone, int toZoneExclusive)
    {
        var sum = 0;
        for (var i = fromZone; i < toZoneExclusive; i++)
        {
            sum += _zoneList.zones[i].levels.Count;
        }
        return sum;
    }
}
