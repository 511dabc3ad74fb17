using Pembrik.Common.Framework;

namespace Pembrik.Features.Purchases;

/// <summary>Starts requested purchases, credits confirmed packs and clears each confirmation once handled.</summary>
public sealed class IAPSystems : InjectableFeature
{
    public IAPSystems(Contexts contexts) : base(nameof(IAPSystems))
    {
        Add(new StartPurchaseIAPSystem(contexts));
        Add(new ConfirmCoinPackIAPSystem(contexts));
        Add(new ConfirmGemPackIAPSystem(contexts));
        Add(new DestroyConfirmedIAPSystem(contexts));
    }
}
