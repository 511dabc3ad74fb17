/*
 * Checks how a run's coins are scaled by its outcome, scaled for as long as a revive is offered,
 * and cleared on entering gameplay. WithRules sets the multipliers and adds the systems; each test
 * then changes a state through the fixture and runs a frame, in which the systems react.
 */
using Pembrik.Features.Resources.Round;

namespace Pembrik.Tests.Fight;

public class RoundResourcesTests
{
    private static FightFixture WithRules(float success = 1.5f, float failure = 0.5f)
    {
        var f = new FightFixture();
        f.PlayerConfig.coinsMultiplierForSuccess = success;
        f.PlayerConfig.coinsMultiplierForFailure = failure;
        f.Add(new GameOverRoundResourcesSystem(f.Contexts));
        f.Add(new ReviveRoundResourcesSystem(f.Contexts));
        f.Add(new ResetRoundResourcesSystem(f.Contexts));
        f.Add(new ResetRerollExpensesSystem(f.Contexts));
        return f;
    }

    /// <summary>
    /// Halves round to even: 25 * 1.5 = 37.5 gives 38, 15 * 1.5 = 22.5 gives 22, and 25 * 0.5 =
    /// 12.5 gives 12. A failure with the player at 0 health is not scaled, nor is a run without a
    /// result.
    /// </summary>
    [Theory]
    [InlineData(GameResult.Success, 25, 25, 38)]
    [InlineData(GameResult.Success, 15, 0, 22)]
    [InlineData(GameResult.Failure, 25, 5, 12)]
    [InlineData(GameResult.Failure, 25, 0, 25)]
    [InlineData(GameResult.None, 25, 5, 25)]
    public void TheOutcomeScalesTheRunSCoins(GameResult result, int coins, int playerHealth, int expected)
    {
        var f = WithRules();
        f.Player(health: playerHealth);
        f.GiveWallet(roundCoins: coins);
        // Keys are set to show that the multipliers touch coins alone.
        f.Meta.roundResources.values[ResourceType.Key] = 2;

        f.GameState.SetGameResult(result);
        f.Frame();

        Assert.Equal(expected, f.RoundCoinsNow);
        Assert.Equal(2, f.Meta.roundResources.values[ResourceType.Key]);
    }

    [Fact]
    public void TheReviveOfferShowsTheScaledCoinsAndLeavingItRestoresThem()
    {
        var f = WithRules();
        f.GiveWallet(roundCoins: 40);

        f.GameState.SetSubState(GameSubState.Revive);
        f.Frame();
        Assert.Equal(20, f.RoundCoinsNow);

        // Leaving the offer must bring back the exact 40, not scale the shown 20 again.
        f.GameState.SetSubState(GameSubState.None);
        f.Frame();
        Assert.Equal(40, f.RoundCoinsNow);
    }

    [Fact]
    public void EnteringGameplayClearsTheTallyAndTheRerollSpendingEveryTime()
    {
        var f = WithRules();
        f.GiveWallet(roundCoins: 40);
        var spent = RoundCoins.Empty();
        spent[ResourceType.Coin] = 15;
        f.Meta.ReplaceRoundRerollExpenses(spent);

        for (var i = 0; i < 2; i++)
        {
            f.GameState.SetState(GameState.Gameplay);
            f.Frame();
        }

        Assert.All(Enum.GetValues<ResourceType>(), type =>
        {
            Assert.Equal(0, f.Meta.roundResources.values[type]);
            Assert.Equal(0, f.Meta.roundRerollExpenses.values[type]);
        });
    }
}
