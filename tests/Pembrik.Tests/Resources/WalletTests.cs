/*
 * Checks the wallet: what a purchase takes, where amounts stop at the limits of int, and what
 * outlives a restart. Launch builds new contexts, a ResourceService and the init and save systems
 * over the settings store; Restart saves, reopens the settings and launches again, so just what
 * was written carries over. Tests change amounts through the service and read them back through
 * it.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Features.Resources;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Resources;

public class WalletTests : IDisposable
{
    private readonly TempSettings _settings = new();
    /// <summary>
    /// Launch replaces these three on each restart, so a reference taken before Restart belongs to
    /// the old session.
    /// </summary>
    private Contexts _contexts = new();
    private ResourceService _wallet = null!;
    private Systems _systems = null!;

    public WalletTests() => Launch();

    public void Dispose() => _settings.Dispose();

    private void Launch()
    {
        _contexts = new Contexts();
        _wallet = new ResourceService(_contexts);
        // The wallet's own systems; the run's tally rules of the same feature are tested with the fight.
        _systems = SystemInjector.Inject(new Systems().Add(new InitResourceSystem(_contexts)).Add(new SaveResourceSystem(_contexts)), _settings.Store);
        // Initialize comes first so that stored amounts are in place; the Execute after it lets a
        // first launch write its keys without any change by the player.
        _systems.Initialize();
        _systems.Execute();
    }

    private void Restart()
    {
        // This Execute must come before the settings are reopened, since it gives the save system
        // its chance to write the latest changes.
        _systems.Execute();
        _settings.Reopen();
        Launch();
    }

    [Fact]
    public void AFirstLaunchHoldsNothingAndWritesTheThreeKeys()
    {
        Assert.All(ResourceKeys.Types, t => Assert.Equal(0, _wallet.GetAmount(t)));
        Assert.True(_settings.Store.HasKey("pbk.resource.Coin"));
        Assert.True(_settings.Store.HasKey("pbk.resource.Key"));
        Assert.True(_settings.Store.HasKey("pbk.resource.Gem"));
    }

    /// <summary>
    /// The price may equal the amount held. In the last row a wallet at -1 cannot even buy
    /// something free, because -1 is below 0, and the debt stays as it was.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(10, 11, false, 10)]
    [InlineData(0, 0, true, 0)]
    [InlineData(-1, 0, false, -1)]
    public void APurchaseSpendsThePriceOnlyWhenEnoughIsHeld(int held, int price, bool bought, int left)
    {
        _wallet.Add(ResourceType.Coin, held);

        Assert.Equal(bought, _wallet.TryPurchase(ResourceType.Coin, price));
        Assert.Equal(left, _wallet.GetAmount(ResourceType.Coin));
    }

    [Fact]
    public void APurchaseOfNothingStillTellsTheWalletsListeners()
    {
        // A price of 0 leaves the amount alone but still replaces the component, so the listener
        // is called once.
        var told = 0;
        _contexts.meta.GetGroup(MetaMatcher.StoredResources).OnEntityUpdated += (_, _, _, _, _) => told++;

        Assert.True(_wallet.TryPurchase(new Resource(ResourceType.Gem, 0)));
        Assert.Equal(1, told);
    }

    [Theory]
    [InlineData("a full wallet stays full", int.MaxValue, 1L, int.MaxValue)]
    [InlineData("a reward past the top is capped", int.MaxValue - 10, 100L, int.MaxValue)]
    [InlineData("a debt past the bottom stops there", int.MinValue + 1, -5L, int.MinValue)]
    [InlineData("taking away the lowest amount", 0, -(long)int.MinValue, int.MaxValue)]
    [InlineData("an ordinary change", 40, -15L, 25)]
    public void AmountsStopAtTheThirtyTwoBitBoundsInsteadOfWrapping(string name, int held, long change, int expected)
    {
        _wallet.Add(ResourceType.Coin, held);
        // Only the fourth row leaves the range of int: its change is 2147483648, so it is made by
        // subtracting int.MinValue instead. From 0 that would reach 2147483648, one above the top,
        // and is capped at 2147483647.
        if (change >= int.MinValue && change <= int.MaxValue)
            _wallet.Add(ResourceType.Coin, (int)change);
        else
            _wallet.Substract(ResourceType.Coin, int.MinValue);
        Assert.True(expected == _wallet.GetAmount(ResourceType.Coin), $"{name}: {_wallet.GetAmount(ResourceType.Coin)}");
    }

    /// <summary>
    /// Half of int.MaxValue is 1073741823.5 and comes out as 1073741824, while -1.5 billion times 3
    /// falls below the range and stops at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 2f, int.MaxValue)]
    [InlineData(int.MaxValue, 0.5f, 1073741824)]
    [InlineData(-1_500_000_000, 3f, int.MinValue)]
    public void ScalingTheRunsCoinsIsCappedAtTheBounds(int coins, float multiplier, int expected) =>
        Assert.Equal(expected, Features.Resources.Round.RoundCoins.Scale(coins, multiplier));

    [Fact]
    public void AmountsSurviveARestartAndANegativeOneReadsAsNone()
    {
        _wallet.Add(ResourceType.Coin, 30);
        _wallet.Substract(new Resource(ResourceType.Coin, 5));
        _wallet.Add(new Resource(ResourceType.Gem, 5));
        // This takes the keys to -2, which the next launch reads as 0, while the coins come back
        // as 30 - 5 = 25.
        _wallet.Substract(ResourceType.Key, 2);

        Restart();

        Assert.Equal(25, _wallet.GetAmount(ResourceType.Coin));
        Assert.Equal(0, _wallet.GetAmount(ResourceType.Key));
        Assert.Equal(5, _wallet.GetAmount(ResourceType.Gem));
        // Holding exactly the amount asked for is enough; one more is not.
        Assert.True(_wallet.HasAmount(ResourceType.Coin, 25));
        Assert.False(_wallet.HasAmount(new Resource(ResourceType.Coin, 26)));
    }
}
