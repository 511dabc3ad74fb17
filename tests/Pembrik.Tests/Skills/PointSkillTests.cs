/*
 * Runs the two point-giving skills through a whole phase on SkillBoard and compares the bonuses
 * left on the cells. The neighbour skill pays each matching neighbour the number of matches times
 * the points; the same-item skill pays every copy on the board from a single firing. Each test
 * lays the items, calls RunPhase, which returns once the collection is requested, and only then
 * reads the board.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.CellItems;
using Pembrik.Features.Skills;
using static Pembrik.Tests.Skills.SkillBoard;

namespace Pembrik.Tests.Skills;

/// <summary>Points for neighbours of chosen kinds and for copies of the same kind, through the real skill phase.</summary>
public class PointSkillTests
{
    private static readonly CellItemConfig A = Item("A");
    private static readonly CellItemConfig B = Item("B");

    /// <summary>
    /// The property builds its data on each read, when the static fields are already set, so it can
    /// use Skilled although that is declared below. An initialiser here would run before Skilled
    /// was assigned and store null, which means an empty cell. In the corner case three neighbours
    /// match, so each gains 3 x 2 = 6.
    /// </summary>
    public static TheoryData<string, CellItemConfig[], CellItemConfig?[][], int[]> NeighbourCases => new()
    {
        // p = 2 throughout; the magnet sits where the rows put the skilled item.
        { "two A neighbours and a B: each A gains 2 x 2", [A],
            [[A, null, null], [null, Skilled, B], [null, A, null]],
            [4, 0, 0, 0, 0, 0, 0, 4, 0] },
        { "a kind listed twice counts twice: one A gains two trails of 2 x 2", [A, A],
            [[A, null, null], [null, Skilled, null], [null, null, null]],
            [8, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "a corner sees only its three neighbours", [A],
            [[Skilled, A, A], [A, A, A], [A, A, A]],
            [0, 6, 0, 6, 6, 0, 0, 0, 0] },
        { "no trigger neighbour: nothing", [A],
            [[B, B, null], [null, Skilled, null], [null, null, null]],
            [0, 0, 0, 0, 0, 0, 0, 0, 0] },
    };

    /// <summary>Where a case puts the skilled item; each run gives it the case's skill.</summary>
    private static readonly CellItemConfig Skilled = Item("Skilled");

    [Theory]
    [MemberData(nameof(NeighbourCases))]
    public void PointsForSpecificNeighboursGoToEachTriggerNeighbourAsMatchesTimesPoints(
        string name, CellItemConfig[] triggers, CellItemConfig?[][] rows, int[] expected)
    {
        var board = new SkillBoard();
        var magnet = Item("Magnet", skill: Skill(SkillType.PointsForSpecificNeighbors, points: 2, triggers: triggers));
        // Only Skilled is swapped for the magnet; the other kinds pass through as the same objects
        // that the trigger list holds, and null stays an empty cell.
        board.Lay(rows.Select(row => row.Select(kind => kind == Skilled ? magnet : kind).ToArray()).ToArray());

        board.RunPhase();

        Assert.True(expected.SequenceEqual(board.Bonuses()), $"{name}: {string.Join(",", board.Bonuses())}");
        // Cells without a bonus are left out of the check, so the case where nothing fires passes
        // with an empty list.
        var receiving = board.Cells.Where(c => c.bonusPoints.value > 0).ToList();
        Assert.All(receiving, c => Assert.False(c.bonusPoints.multiplied, name));
    }

    [Fact]
    public void EachTrailLandsAsAPlusOfMatchesTimesPoints()
    {
        var board = new SkillBoard();
        var magnet = Item("M", skill: Skill(SkillType.PointsForSpecificNeighbors, points: 2, triggers: [A]));
        board.Lay([A, magnet, A]);

        board.RunPhase();

        // Two matches times 2 points make 4. One trail reaches the cell, so its total and its last
        // bonus are equal.
        Assert.Equal((4, true, 4, false), (board.At(0, 0).bonusPoints.value, board.At(0, 0).bonusPoints.allowAnimation,
            board.At(0, 0).bonusPoints.lastBonus, board.At(0, 0).bonusPoints.multiplied));
    }

    [Theory]
    [InlineData(1, 0, "a single copy fires nothing")]
    [InlineData(2, 4, "two copies gain 2 x (2 x 1) each")]
    [InlineData(3, 9, "three copies gain 3 x (3 x 1) each")]
    public void SameItemsGiveEveryCopyCopiesSquaredTimesPointsAndFireOnceForTheKind(int copies, int each, string name)
    {
        var board = new SkillBoard();
        var twin = Item("Twin", skill: Skill(SkillType.PointsForSameItemsSystem, points: 1));
        // No two of these places touch, so the copies must be found across the board and not among
        // neighbours. Take uses the first ones: two copies sit at (0, 0) and (2, 0).
        foreach (var (x, y) in new[] { (0, 0), (2, 0), (0, 2) }.Take(copies))
            board.Put(x, y, twin);
        board.Put(1, 1, B);

        board.RunPhase();

        var twins = board.Cells.Where(c => c.hasCellItem && c.cellItem.cellItemConfig == twin).ToList();
        Assert.True(twins.All(c => c.bonusPoints.value == each), $"{name}: {string.Join(",", twins.Select(c => c.bonusPoints.value))}");
        Assert.Equal(0, board.Bonus(1, 1));
        // Fired holds one key per triggered cell, so 1 means that a single copy fired for all of
        // them.
        Assert.Equal(copies > 1 ? 1 : 0, board.Fired.Count);
        // Copies that never fired must be marked done too, as must the lone copy.
        Assert.All(board.Game.skillsCheck.skillsCheckDict.Values, Assert.True);
    }
}
