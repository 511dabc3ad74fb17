/*
 * Runs the purchase systems against a local store and checks that confirmed packs reach the
 * wallet. A purchase travels through the meta context as entities: a RequestIAP opens an order in
 * the store and leaves a StartPurchaseIAP, and a ConfirmIAP with a known product id credits coins
 * or gems. Tests raise these entities or confirm through the store, call Frame to let the systems
 * react, and then read the wallet.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Features.Purchases;
using Pembrik.Features.Resources;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Purchases;

public class PackTests
{
    private readonly Contexts _contexts = new();
    private readonly ResourceService _wallet;
    private readonly LocalPurchaseStore _store = new() { IsAvailable = true };
    private readonly IAPConfig _products = new();
    private readonly Systems _systems;

    public PackTests()
    {
        // Both amounts start at 0, so whatever the wallet shows later was credited by a pack.
        _contexts.meta.SetStoredResources(new Dictionary<ResourceType, int> { [ResourceType.Coin] = 0, [ResourceType.Gem] = 0 });
        _wallet = new ResourceService(_contexts);
        _products.inAppConfig.Add(new IAPDefinition { iapName = "Coins", productId = ConfirmCoinPackIAPSystem.COIN_PACK });
        _products.inAppConfig.Add(new IAPDefinition { iapName = "Gems", productId = ConfirmGemPackIAPSystem.GEM_PACK });
        _systems = SystemInjector.Inject(new Systems().Add(new IAPSystems(_contexts)), _wallet, _store, _products);
    }

    /// <summary>
    /// Cleanup runs after Execute, so the systems have had their turn before the frame's leftovers
    /// are removed.
    /// </summary>
    private void Frame()
    {
        _systems.Execute();
        _systems.Cleanup();
    }

    private const string Coin = ConfirmCoinPackIAPSystem.COIN_PACK;
    private const string Gem = ConfirmGemPackIAPSystem.GEM_PACK;

    /// <summary>
    /// A coin pack is worth 10000 and a gem pack 1000. Two equal confirmations in one frame are two
    /// purchases, so they give 20000.
    /// </summary>
    public static TheoryData<string, string[], int, int> Batches => new()
    {
        { "one coin pack", [Coin], 10000, 0 },
        { "one gem pack", [Gem], 0, 1000 },
        { "two coin packs in one frame", [Coin, Coin], 20000, 0 },
        { "a gem pack after a coin pack", [Coin, Gem], 10000, 1000 },
        { "a product the game does not sell", ["com.pembrik.game.huge_key_pack"], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void EveryConfirmationOfAFrameIsCreditedOnceAndThenGone(string batch, string[] confirmed, int coins, int gems)
    {
        foreach (var id in confirmed)
            _contexts.meta.CreateEntity().AddConfirmIAP(id);

        Frame();
        // The second frame would credit the same pack again if its confirmation were still there.
        Frame();

        Assert.True(coins == _wallet.GetAmount(ResourceType.Coin), $"{batch}: coins");
        Assert.True(gems == _wallet.GetAmount(ResourceType.Gem), $"{batch}: gems");
        Assert.Empty(_contexts.meta.GetGroup(MetaMatcher.ConfirmIAP).GetEntities());
    }

    [Fact]
    public void ARequestedPackWaitsForTheStoreAndIsCreditedWhenTheStoreConfirmsIt()
    {
        _contexts.meta.CreateEntity().AddRequestIAP(Coin);
        // A second request for a product already asked for in the same frame opens no second
        // order, so a single confirmation pays 10000 in the end.
        _contexts.meta.CreateEntity().AddRequestIAP(Coin);
        Frame();

        Assert.Equal([Coin], _store.Pending);
        Assert.Single(_contexts.meta.GetGroup(MetaMatcher.StartPurchaseIAP).GetEntities());
        Assert.Empty(_contexts.meta.GetGroup(MetaMatcher.RequestIAP).GetEntities());
        Assert.Equal(0, _wallet.GetAmount(ResourceType.Coin));

        // Confirming a product nobody requested is refused and leaves the coin order pending.
        Assert.False(_store.Confirm(Gem));
        Assert.True(_store.Confirm(Coin));
        Frame();

        Assert.Equal(10000, _wallet.GetAmount(ResourceType.Coin));
        Assert.Empty(_store.Pending);
        Assert.Empty(_contexts.meta.GetGroup(MetaMatcher.StartPurchaseIAP).GetEntities());
    }

    [Fact]
    public void WithoutAStoreARequestStartsNothing()
    {
        // The store goes offline after it was injected, so the systems have to look at the flag
        // when the request comes in.
        _store.IsAvailable = false;
        _contexts.meta.CreateEntity().AddRequestIAP(Gem);
        Frame();

        Assert.Empty(_store.Pending);
        Assert.Empty(_contexts.meta.GetGroup(MetaMatcher.StartPurchaseIAP).GetEntities());
        Assert.False(_store.Confirm(Gem));
        Assert.Equal(0, _wallet.GetAmount(ResourceType.Gem));
    }
}
