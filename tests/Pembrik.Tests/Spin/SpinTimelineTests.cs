/*
 * Checks a spin from its request to its result on a 3 by 3 board, driven frame by frame through
 * RunHarness. Most tests call Harness, which lays out cells and draw items and enters gameplay;
 * they then press spin, step the host and read the components the systems left behind. Times are
 * unscaled seconds, and a spin passes two marks: the deal at half a second and the end of spinning
 * at spinningTime plus one.
 */
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Spin;

public class SpinTimelineTests
{
    /// <summary>
    /// One frame at 60 a second, the rate at which RunHarness.StepUntil turns seconds into steps;
    /// it is the unit of the timing tolerances.
    /// </summary>
    private const float Frame = 1f / 60f;

    private static RunHarness Harness(int drawItems, LevelConfig? level = null, float spinningTime = 1f)
    {
        var harness = new RunHarness(new() { spinningTime = spinningTime, timeForSumPoints = 1f, collectionTime = 0.5f }, level);
        // The cells and items are made before gameplay is entered, so the entry systems already
        // find them in their first frame.
        harness.Contexts.Grid(3, 3);
        for (var i = 0; i < drawItems; i++)
            Pembrik.Features.CellItems.DrawItems.Create(harness.Game, BoardBuilder.Item("Item" + i));
        harness.EnterGameplay();
        return harness;
    }

    private static int FilledCells(RunHarness harness) => harness.Game.GetGroup(GameMatcher.CellItem).Count;

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void ASpinDealsAtHalfASecondAndStartsTheSkillsAtSpinningTimePlusOne(float spinningTime)
    {
        var harness = Harness(6, spinningTime: spinningTime);
        harness.PressSpin();
        harness.Host.Step();
        // The clock is read after the frame that takes the request, so the spin is already counted
        // while the cells are still empty.
        var start = harness.Now;

        Assert.True(harness.Game.isSpinning);
        Assert.Equal(1, harness.Game.spinCount.value);
        Assert.Equal(0, FilledCells(harness));

        harness.StepUntil(() => FilledCells(harness) > 0);
        // The same half second holds for both spinning times: a longer spin does not delay the
        // deal.
        Assert.InRange(harness.Now - start, 0.5f - Frame, 0.5f + 2 * Frame);

        var skillsStarted = -1f;
        harness.StepUntil(() =>
        {
            // Keeps the time of the first frame without isSpinning. With a spinningTime of 2.5
            // that must fall near 3.5 s, between about 3.483 and 3.533.
            if (skillsStarted < 0 && !harness.Game.isSpinning)
                skillsStarted = harness.Now;
            return skillsStarted >= 0;
        });
        Assert.InRange(skillsStarted - start, spinningTime + 1f - Frame, spinningTime + 1f + 2 * Frame);
    }

    [Fact]
    public void ThePauseDoesNotHoldASpinBack()
    {
        var harness = Harness(3);
        harness.Host.Runtime.Time.TimeScale = 0f;
        harness.PressSpin();

        // 140 frames are about 2.33 s, past the 2 s at which a spin with a spinningTime of 1 ends,
        // so a spin that obeyed the zero time scale would still be running.
        harness.Host.Step(140);

        Assert.False(harness.Game.isSpinning);
        Assert.Equal(3, FilledCells(harness));
    }

    [Theory]
    [InlineData(6, 6, 0)]
    [InlineData(9, 9, 0)]
    [InlineData(12, 9, 3)]
    public void EachCellHoldsAtMostOneItemAndEachItemLiesInAtMostOneCell(int drawItems, int filled, int leftOver)
    {
        var harness = Harness(drawItems);
        harness.PressSpin();
        // 40 frames are about 0.67 s: after the deal at 0.5 s, but before the spin ends at 2 s.
        harness.Host.Step(40);

        Assert.Equal(filled, FilledCells(harness));
        var items = harness.Game.GetGroup(GameMatcher.DrawItem).GetEntities();
        Assert.Equal(leftOver, items.Count(i => i.drawItem.cellOccupied == null));
        // The link must agree from both sides. If two items claimed one cell, the cell could name
        // only one of them and the other would fail here.
        foreach (var item in items.Where(i => i.drawItem.cellOccupied != null))
            Assert.Same(item, item.drawItem.cellOccupied!.cellItem.itemDataE);
    }

    [Fact]
    public void TheScriptedResultOfTheSpinNumberComesFirstAndTheRestIsRandom()
    {
        var harness = new RunHarness();
        harness.Contexts.Grid(3, 3);
        var heart = BoardBuilder.Item("Heart");
        var draws = Enumerable.Range(0, 5).Select(i => Pembrik.Features.CellItems.DrawItems.Create(harness.Game, BoardBuilder.Item("Item" + i))).ToList();
        var heartItem = Pembrik.Features.CellItems.DrawItems.Create(harness.Game, heart);
        // The entry for spin 2 stands first in the list, so picking by list position instead of
        // spinNumber would put the heart at (0, 0) and fail the test.
        harness.Contexts.meta.ReplaceCurrentLevel(0, new LevelConfig
        {
            spinResults =
            [
                new SpinResultConfig { spinNumber = 2, itemsWithPositions = [new ItemLocation { itemConfig = heart, position = new Vector2Int(0, 0) }] },
                new SpinResultConfig
                {
                    spinNumber = 1,
                    itemsWithPositions =
                    [
                        new ItemLocation { itemConfig = heart, position = new Vector2Int(1, 1) },
                        new ItemLocation { position = new Vector2Int(2, 2) },
                    ],
                },
            ],
        });
        harness.EnterGameplay();

        harness.PressSpin();
        harness.Host.Step(40);

        var center = harness.Game.GetEntities().Single(e => e.isCell && e.boardPosition.value == new Vector2Int(1, 1));
        var corner = harness.Game.GetEntities().Single(e => e.isCell && e.boardPosition.value == new Vector2Int(2, 2));
        Assert.Same(heartItem, center.cellItem.itemDataE);
        // The location at (2, 2) names no itemConfig and is expected to receive the first draw
        // item created.
        Assert.Same(draws[0], corner.cellItem.itemDataE);
        Assert.Equal(6, FilledCells(harness));
    }

    [Fact]
    public void ARequestOutsideGameplayChangesNothing()
    {
        var harness = Harness(3);
        harness.Contexts.EnterState(GameState.MainMenu);
        harness.PressSpin();
        harness.Host.Step(100);

        Assert.False(harness.Game.isSpinning);
        Assert.Equal(0, harness.Game.spinCount.value);
        Assert.Equal(0, FilledCells(harness));
        Assert.False(harness.Game.isSpinRequest);
    }

    [Fact]
    public void EnteringGameplayAgainResetsTheOneSpinCount()
    {
        var harness = Harness(3);
        harness.PressSpin();
        // Five frames end well before the deal, so gameplay is left in the middle of a spin whose
        // count is already 1.
        harness.Host.Step(5);
        harness.Contexts.EnterState(GameState.GameOver);
        harness.EnterGameplay();

        Assert.Single(harness.Game.GetGroup(GameMatcher.SpinCount).GetEntities());
        Assert.Equal(0, harness.Game.spinCount.value);
    }

    [Fact]
    public void AWholeSpinEndsWithTheClockMovingFromSpinToAttack()
    {
        var harness = Harness(4);
        harness.Game.ReplaceCombatClock(CombatClockState.PlayerSpin, CombatClockState.ItemPick);
        harness.PressSpin();

        harness.StepUntil(() => harness.Game.combatClock.current == CombatClockState.PlayerAttack);

        Assert.Equal(CombatClockState.PlayerSpin, harness.Game.combatClock.previous);
        // Four items at BoardBuilder's default of one point each give 4.
        Assert.Equal(4, harness.Game.totalPoints.value);
    }
}
