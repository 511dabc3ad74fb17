/*
 * Checks how CollectPointsSystem adds up the points on the board, puts them into the pool and the
 * round total, and moves the combat clock on. Board prepares a run in gameplay with the clock at
 * PlayerSpin; a test then raises isCollectPointsRequest and steps until the result shows. The pool
 * is written first and the clock follows half a second later. Tests that start with a pool
 * therefore wait for PlayerAttack, because hasTotalPoints is true for them from the start.
 */
using Pembrik.Content.Configs;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Points;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Points;

public class PointsCollectionTests
{
    /// <summary>
    /// Halves go to the even neighbour: 5 * 1.5 = 7.5 gives 8, but 3 * 1.5 = 4.5 gives 4. Likewise
    /// 12.5 becomes 12 and 17.5 becomes 18.
    /// </summary>
    [Theory]
    [InlineData(5, 1.5f, 8)]
    [InlineData(3, 1.5f, 4)]
    [InlineData(7, 1f, 7)]
    [InlineData(0, 1.3f, 0)]
    [InlineData(10, 1.25f, 12)]
    [InlineData(14, 1.25f, 18)]
    public void TheTotalIsScaledInSinglePrecisionAndRoundedHalfToEven(int total, float factor, int expected)
    {
        Assert.Equal(expected, CollectPointsSystem.Scale(total, factor));
    }

    /// <summary>
    /// Each pair fills the cell at its own position on a 3 by 3 grid, and the remaining cells get
    /// no item. With no pairs the grid still exists but is empty.
    /// </summary>
    private static RunHarness Board(params (int basePoints, int bonus)[] items)
    {
        var harness = new RunHarness(new() { timeForSumPoints = 1f, collectionTime = 0.5f });
        harness.EnterGameplay();
        harness.Game.ReplaceCombatClock(CombatClockState.PlayerSpin, CombatClockState.ItemPick);
        harness.Game.ReplaceSpinCount(1);
        var cells = harness.Contexts.Grid(3, 3);
        for (var i = 0; i < items.Length; i++)
        {
            harness.Contexts.Fill(cells[i], BoardBuilder.Item("I" + i, items[i].basePoints));
            cells[i].ReplaceBonusPoints(items[i].bonus, false, 0, false);
        }
        return harness;
    }

    [Fact]
    public void TheCollectionSumsBaseAndBonusPointsAndMovesTheClockHalfASecondAfterThePool()
    {
        var harness = Board((2, 3), (0, 0), (4, 1));
        harness.Game.isCollectPointsRequest = true;
        harness.Host.Step();
        var start = harness.Now;
        // One step has already consumed the request raised on the first frame, so it must not be
        // found again.
        Assert.True(harness.Game.GetGroup(GameMatcher.ShowPointsRequest).Count == 0, "the show request lives one frame");

        harness.StepUntil(() => harness.Game.hasTotalPoints);
        var poolTime = harness.Now - start;
        harness.StepUntil(() => harness.Game.combatClock.current == CombatClockState.PlayerAttack);
        var clockTime = harness.Now - start;

        // Base and bonus are summed over the cells: (2 + 3) + (0 + 0) + (4 + 1) = 10.
        Assert.Equal(10, harness.Game.totalPoints.value);
        Assert.Equal(10, harness.Game.totalRoundPoints.value);
        // Pool and round total live on one entity, which is why other tests add the round total to
        // totalPointsEntity.
        Assert.Same(harness.Game.totalPointsEntity, harness.Game.totalRoundPointsEntity);
        // The pool arrives after 1.5 seconds, equal to timeForSumPoints 1 plus collectionTime 0.5.
        // The margin of 0.05 allows for time advancing in whole frames.
        Assert.InRange(poolTime, 1.5f - 0.05f, 1.5f + 0.05f);
        Assert.InRange(clockTime - poolTime, 0.5f - 0.05f, 0.5f + 0.05f);
    }

    [Fact]
    public void LaterCollectionsAddToThePoolAndTheRoundTotal()
    {
        var harness = Board((3, 0));
        harness.Game.ReplaceTotalPoints(4);
        // Different starting values show that both sums grow by the same 3: 4 becomes 7 and 9
        // becomes 12.
        harness.Game.totalPointsEntity!.AddTotalRoundPoints(9);

        harness.Game.isCollectPointsRequest = true;
        harness.StepUntil(() => harness.Game.combatClock.current == CombatClockState.PlayerAttack);

        Assert.Equal(7, harness.Game.totalPoints.value);
        Assert.Equal(12, harness.Game.totalRoundPoints.value);
    }

    [Fact]
    public void SumsNearTheIntegerLimitStopAtItInsteadOfTurningNegative()
    {
        // The limit is crossed at each stage: the first cell's base plus bonus is already too
        // large, the second cell adds about half the range again, and pool and round total start
        // just 2 below the top.
        var harness = Board((int.MaxValue - 1, 5), (int.MaxValue / 2, 0), (3, 0));
        harness.Game.ReplaceTotalPoints(int.MaxValue - 2);
        harness.Game.totalPointsEntity!.AddTotalRoundPoints(int.MaxValue - 2);

        harness.Game.isCollectPointsRequest = true;
        harness.StepUntil(() => harness.Game.combatClock.current == CombatClockState.PlayerAttack);

        Assert.Equal((int.MaxValue, int.MaxValue), (harness.Game.totalPoints.value, harness.Game.totalRoundPoints.value));
        Assert.Equal(int.MaxValue, CollectPointsSystem.Scale(int.MaxValue, 1.5f));
        Assert.Equal(int.MinValue, CollectPointsSystem.Scale(int.MinValue, 2f));
    }

    [Fact]
    public void AnEmptyBoardStillTellsThePoolAndMovesTheClock()
    {
        var harness = Board();
        harness.Game.ReplaceTotalPoints(6);
        // Counting starts after the pool was set to 6, so the one update seen comes from the
        // collection itself. It writes 6 again, and listeners hear of it although the value is the
        // same.
        var replaced = 0;
        harness.Game.GetGroup(GameMatcher.TotalPoints).OnEntityUpdated += (_, _, _, _, _) => replaced++;

        harness.Game.isCollectPointsRequest = true;
        harness.StepUntil(() => harness.Game.combatClock.current == CombatClockState.PlayerAttack);

        Assert.Equal(6, harness.Game.totalPoints.value);
        Assert.Equal(1, replaced);
    }

    [Fact]
    public void TheDamageSumPerkScalesTheCollectedTotal()
    {
        var harness = Board((5, 0));
        var damageSum = new PerkTypeConfig { name = "DamageSum", boostType = BoostType.DamageSumBoost };
        var config = new CharacterProgressionConfig
        {
            maxStatsLevel = 1,
            statsOnCharacterLevel = [new() { perk1 = new UpgradeLevel { name = "P", typeConfig = damageSum, boostValue = 50 } }],
        };
        // Level 1 completes the only listed level, so its perk of 50 counts and the factor is 1.5;
        // 5 points make 7.5, rounded to 8.
        harness.Contexts.meta.SetCharacterProgression(1, 0, 0, 0);
        var system = harness.Spin.Children.OfType<CollectPointsSystem>().Single();
        // The perks service is swapped in the running system before the request is raised, so the
        // collection already uses the new factor.
        harness.Reinject(system, new PerksService(harness.Contexts, config, new SetProgressionConfig()));

        harness.Game.isCollectPointsRequest = true;
        harness.StepUntil(() => harness.Game.hasTotalPoints);

        Assert.Equal(8, harness.Game.totalPoints.value);
    }

    [Fact]
    public void ARequestOutsideGameplayIsIgnored()
    {
        var harness = Board((5, 0));
        harness.Contexts.EnterState(GameState.MainMenu);
        harness.Game.isCollectPointsRequest = true;
        // That nothing happens can be shown only by waiting, hence the many steps before the
        // checks.
        harness.Host.Step(200);

        Assert.False(harness.Game.hasTotalPoints);
        Assert.Equal(CombatClockState.PlayerSpin, harness.Game.combatClock.current);
    }

    [Fact]
    public void ASpinResetsEveryCellsBonusWithoutAnimation()
    {
        var harness = Board((1, 5), (1, 2));
        harness.PressSpin();
        harness.Host.Step();

        // The group holds the whole grid, so cells that never had an item must carry a bonus of 0
        // as well.
        Assert.All(harness.Game.GetGroup(GameMatcher.Cell).GetEntities(), c =>
        {
            Assert.Equal(0, c.bonusPoints.value);
            Assert.False(c.bonusPoints.allowAnimation);
        });
    }
}
