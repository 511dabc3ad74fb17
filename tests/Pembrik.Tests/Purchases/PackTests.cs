using Pembrik.Engine.Ecs;
using Pembrik.Features.Purchases;
using Pembrik.Features.Resources;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Purchases;

public class PackTests
{
    private readonly Contexts contexts = new();
    private readonly ResourceService wallet;
    private readonly LocalPurchaseStore store = new() { IsAvailable = true };
    private readonly IAPConfig products = new();
    private readonly Systems systems;

    public PackTests()
    {
        contexts.meta.SetStoredResources(new Dictionary<ResourceType, int> { [ResourceType.Coin] = 0, [ResourceType.Gem] = 0 });
        wallet = new ResourceService(contexts);
        products.inAppConfig.Add(new IAPDefinition { iapName = "Coins", productId = ConfirmCoinPackIAPSystem.COIN_PACK });
        products.inAppConfig.Add(new IAPDefinition { iapName = "Gems", productId = ConfirmGemPackIAPSystem.GEM_PACK });
        systems = SystemInjector.Inject(new Systems().Add(new IAPSystems(contexts)), wallet, store, products);
    }

    private void Frame()
    {
        systems.Execute();
        systems.Cleanup();
    }

    private const string Coin = ConfirmCoinPackIAPSystem.COIN_PACK;
    private const string Gem = ConfirmGemPackIAPSystem.GEM_PACK;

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
    public void Every_confirmation_of_a_frame_is_credited_once_and_then_gone(string batch, string[] confirmed, int coins, int gems)
    {
        foreach (var id in confirmed)
            contexts.meta.CreateEntity().AddConfirmIAP(id);

        Frame();
        Frame();

        Assert.True(coins == wallet.GetAmount(ResourceType.Coin), $"{batch}: coins");
        Assert.True(gems == wallet.GetAmount(ResourceType.Gem), $"{batch}: gems");
        Assert.Empty(contexts.meta.GetGroup(MetaMatcher.ConfirmIAP).GetEntities());
    }

    [Fact]
    public void A_requested_pack_waits_for_the_store_and_is_credited_when_the_store_confirms_it()
    {
        contexts.meta.CreateEntity().AddRequestIAP(Coin);
        contexts.meta.CreateEntity().AddRequestIAP(Coin);
        Frame();

        Assert.Equal([Coin], store.Pending);
        Assert.Single(contexts.meta.GetGroup(MetaMatcher.StartPurchaseIAP).GetEntities());
        Assert.Empty(contexts.meta.GetGroup(MetaMatcher.RequestIAP).GetEntities());
        Assert.Equal(0, wallet.GetAmount(ResourceType.Coin));

        Assert.False(store.Confirm(Gem));
        Assert.True(store.Confirm(Coin));
        Frame();

        Assert.Equal(10000, wallet.GetAmount(ResourceType.Coin));
        Assert.Empty(store.Pending);
        Assert.Empty(contexts.meta.GetGroup(MetaMatcher.StartPurchaseIAP).GetEntities());
    }

    [Fact]
    public void Without_a_store_a_request_starts_nothing()
    {
        store.IsAvailable = false;
        contexts.meta.CreateEntity().AddRequestIAP(Gem);
        Frame();

        Assert.Empty(store.Pending);
        Assert.Empty(contexts.meta.GetGroup(MetaMatcher.StartPurchaseIAP).GetEntities());
        Assert.False(store.Confirm(Gem));
        Assert.Equal(0, wallet.GetAmount(ResourceType.Gem));
    }
}
