using Pembrik.Engine.Platform.DebugConsole;

namespace Pembrik.Features.Purchases;

/// <summary>Development commands that play the store: they confirm a purchase started in the shop.</summary>
public sealed class PurchaseCommands
{
    private readonly LocalPurchaseStore _store;
    private readonly IAPConfig _products;

    public PurchaseCommands(DebugConsole console, LocalPurchaseStore store, IAPConfig products)
    {
        _store = store;
        _products = products;
        console.UnregisterObject(this);
        console.RegisterObject(this);
    }

    /// <summary>Confirms the waiting purchase of a pack, named by its product id or by a word of it ("coin", "gem").</summary>
    public string ConfirmPurchase(string pack)
    {
        var id = _store.Pending.FirstOrDefault(p => p == pack || p.Contains(pack, StringComparison.OrdinalIgnoreCase));
        if (id is null)
            return $"No purchase of '{pack}' is waiting; press its Buy button in the shop first. Waiting: {PendingPurchases()}.";
        _store.Confirm(id);
        return $"Confirmed {_products.Find(id)?.iapName ?? id}.";
    }

    public string PendingPurchases() => _store.Pending.Count == 0 ? "none" : string.Join(", ", _store.Pending);
}
