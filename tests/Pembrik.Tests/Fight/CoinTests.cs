/*
 * Follows coins from a killed enemy to the round tally and the wallet, and from the tally to the
 * wallet when a run is collected. Amounts and flying coin objects are checked separately, since
 * the money has to arrive in full however many coins fly and even when the pool takes them back
 * early.
 */
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Resources.Round;

namespace Pembrik.Tests.Fight;

public class CoinTests
{
    private static FightFixture WithCoinRewards(int moneyPerCoin)
    {
        var f = new FightFixture();
        f.EnemyConfig.moneyPerCoin = moneyPerCoin;
        f.Add(new RewardCoinsOnEntityDeathSystem(f.Contexts));
        f.GiveWallet(storedCoins: 100);
        // The real pool tells a coin it is taken back, and the coin stops its flight.
        f.Pool.OnReturn = coin => f.Tweens.KillAll(coin);
        return f;
    }

    /// <summary>
    /// Drop, delay and collect times of the fixture's EnemyConfig, 1.2 s in all; it has to change
    /// with them.
    /// </summary>
    private const float FlightTime = 0.4f + 0.3f + 0.5f;

    /// <summary>
    /// The coin count is the reward divided by the coin value, rounded down: 25 at 10 gives 2, 7
    /// gives 0. The money arrives in full all the same, also with a coin value of 0, where no coin
    /// flies.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 2)]
    [InlineData(7, 10, 0)]
    [InlineData(30, 10, 3)]
    [InlineData(9, 0, 0)]
    public void AKilledEnemySRewardReachesTheTallyAndTheWalletExactlyOnce(int reward, int perCoin, int coins)
    {
        var f = WithCoinRewards(perCoin);
        var enemy = f.Enemy(coins: reward);

        enemy.isKilled = true;
        f.Frame();
        Assert.Equal(coins, f.Pool.Out.Count);
        f.Run(FlightTime + 0.1f);

        Assert.Equal(reward, f.RoundCoinsNow);
        Assert.Equal(100 + reward, f.StoredCoins);
        Assert.Equal(coins, f.Pool.Returned.Count);
    }

    [Fact]
    public void CoinsTakenBackByThePoolMidFlightAreCreditedAndNotReturnedAgain()
    {
        var f = WithCoinRewards(10);
        var enemy = f.Enemy(coins: 25);
        enemy.isKilled = true;
        f.Frame();
        // 0.2 s is still within the 0.4 s drop, so both coins are in the air when Clean takes
        // them.
        f.Run(0.2f);

        f.Pool.Clean();
        f.Run(FlightTime);

        Assert.Equal(25, f.RoundCoinsNow);
        Assert.Equal(125, f.StoredCoins);
        Assert.Equal(2, f.Pool.Returned.Count);
        Assert.Equal(f.Pool.Returned.Count, f.Pool.Returned.Distinct().Count());
    }

    [Fact]
    public void OnlyAnEnemyWithARewardDropsCoins()
    {
        var f = WithCoinRewards(10);
        var enemy = f.Enemy(coins: 20);
        // Removes the component that the fixture adds even for a reward of 0.
        enemy.RemoveEnemyCoinReward();

        enemy.isKilled = true;
        f.Run(FlightTime + 0.1f);

        Assert.Equal(0, f.RoundCoinsNow);
        Assert.Empty(f.Pool.Returned);
    }

    /// <summary>
    /// Here the count rounds up: 25 at 10 flies 3 and 5 flies 1. A coin value of 0 still flies 3.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 3)]
    [InlineData(5, 10, 1)]
    [InlineData(7, 0, 3)]
    public void CollectingCreditsTheRunSCoinsOnceAtOnceAndFliesThemToShowIt(int roundCoins, int perCoin, int flown)
    {
        var f = WithCoinRewards(perCoin);
        f.Add(new CollectRoundResourceSystem(f.Contexts));
        f.GiveWallet(storedCoins: 100, roundCoins: roundCoins);

        // Two requests in one frame may credit the tally only once, and the wallet is already full
        // while the coins are still flying.
        f.Meta.CreateEntity().isCollectRoundResourcesRequest = true;
        f.Meta.CreateEntity().isCollectRoundResourcesRequest = true;
        f.Frame();
        Assert.Equal(flown, f.Pool.Out.Count);
        Assert.Equal(100 + roundCoins, f.StoredCoins);
        f.Run(FlightTime + 0.1f);

        Assert.Equal(100 + roundCoins, f.StoredCoins);
    }

    [Fact]
    public void CollectingAnEmptyTallyDoesNothingButKeysPickedUpReachTheWallet()
    {
        var f = WithCoinRewards(10);
        f.Add(new CollectRoundResourceSystem(f.Contexts));
        f.GiveWallet(storedCoins: 100);

        f.Meta.CreateEntity().isCollectRoundResourcesRequest = true;
        f.Run(FlightTime + 0.1f);
        Assert.Equal(100, f.StoredCoins);
        Assert.Empty(f.Pool.Out);

        f.Meta.roundResources.values[ResourceType.Key] = 2;
        f.Meta.CreateEntity().isCollectRoundResourcesRequest = true;
        f.Run(FlightTime + 0.1f);
        Assert.Equal(2, f.Meta.storedResources.values[ResourceType.Key]);
        Assert.Equal(100, f.StoredCoins);
    }
}
