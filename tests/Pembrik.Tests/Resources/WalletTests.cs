using Pembrik.Engine.Ecs;
using Pembrik.Features.Resources;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Resources;

public class WalletTests : IDisposable
{
    private readonly TempSettings settings = new();
    private Contexts contexts = new();
    private ResourceService wallet = null!;
    private Systems systems = null!;

    public WalletTests() => Launch();

    public void Dispose() => settings.Dispose();

    private void Launch()
    {
        contexts = new Contexts();
        wallet = new ResourceService(contexts);
        // The wallet's own systems; the run's tally rules of the same feature are tested with the fight.
        systems = SystemInjector.Inject(new Systems().Add(new InitResourceSystem(contexts)).Add(new SaveResourceSystem(contexts)), settings.Store);
        systems.Initialize();
        systems.Execute();
    }

    private void Restart()
    {
        systems.Execute();
        settings.Reopen();
        Launch();
    }

    [Fact]
    public void AFirstLaunchHoldsNothingAndWritesTheThreeKeys()
    {
        Assert.All(ResourceKeys.Types, t => Assert.Equal(0, wallet.GetAmount(t)));
        Assert.True(settings.Store.HasKey("pbk.resource.Coin"));
        Assert.True(settings.Store.HasKey("pbk.resource.Key"));
        Assert.True(settings.Store.HasKey("pbk.resource.Gem"));
    }

    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(10, 11, false, 10)]
    [InlineData(0, 0, true, 0)]
    [InlineData(-1, 0, false, -1)]
    public void APurchaseSpendsThePriceOnlyWhenEnoughIsHeld(int held, int price, bool bought, int left)
    {
        wallet.Add(ResourceType.Coin, held);

        Assert.Equal(bought, wallet.TryPurchase(ResourceType.Coin, price));
        Assert.Equal(left, wallet.GetAmount(ResourceType.Coin));
    }

    [Fact]
    public void APurchaseOfNothingStillTellsTheWalletsListeners()
    {
        var told = 0;
        contexts.meta.GetGroup(MetaMatcher.StoredResources).OnEntityUpdated += (_, _, _, _, _) => told++;

        Assert.True(wallet.TryPurchase(new Resource(ResourceType.Gem, 0)));
        Assert.Equal(1, told);
    }

    [Fact]
    public void AmountsSurviveARestartNegativeOnesIncluded()
    {
        wallet.Add(ResourceType.Coin, 30);
        wallet.Substract(new Resource(ResourceType.Coin, 5));
        wallet.Add(new Resource(ResourceType.Gem, 5));
        wallet.Substract(ResourceType.Key, 2);

        Restart();

        Assert.Equal(25, wallet.GetAmount(ResourceType.Coin));
        Assert.Equal(-2, wallet.GetAmount(ResourceType.Key));
        Assert.Equal(5, wallet.GetAmount(ResourceType.Gem));
        Assert.True(wallet.HasAmount(ResourceType.Coin, 25));
        Assert.False(wallet.HasAmount(new Resource(ResourceType.Coin, 26)));
    }
}
