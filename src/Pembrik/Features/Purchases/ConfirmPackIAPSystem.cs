using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Resources;

namespace Pembrik.Features.Purchases;

/// <summary>
/// Credits a pack for every confirmation of its product: two confirmations reaching one frame are two packs
/// bought, so none of the batch is passed over.
/// </summary>
public abstract class ConfirmPackIAPSystem(Contexts contexts, string productId, ResourceType type, int amount)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private ResourceService _resources = null!;

    [Inject]
    public void Init(ResourceService resources) => _resources = resources;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.ConfirmIAP);

    protected override bool Filter(MetaEntity entity) => entity.hasConfirmIAP;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (string.Equals(entity.confirmIAP.value, productId, StringComparison.Ordinal))
                _resources.Add(type, amount);
        }
    }
}

/// <summary>The huge coin pack: 10000 coins.</summary>
public sealed class ConfirmCoinPackIAPSystem(Contexts contexts)
    : ConfirmPackIAPSystem(contexts, COIN_PACK, ResourceType.Coin, Coins)
{
    public const string COIN_PACK = ProductIds.PackagePrefix + ".huge_coin_pack";

    public const int Coins = 10000;
}

/// <summary>The huge gem pack: 1000 gems.</summary>
public sealed class ConfirmGemPackIAPSystem(Contexts contexts)
    : ConfirmPackIAPSystem(contexts, GEM_PACK, ResourceType.Gem, Gems)
{
    public const string GEM_PACK = ProductIds.PackagePrefix + ".huge_gem_pack";

    public const int Gems = 1000;
}
