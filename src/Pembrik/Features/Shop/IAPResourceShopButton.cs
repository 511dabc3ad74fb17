/*
 * Drives the button for one store product. Buy only creates an entity carrying the product id; the
 * start and confirm events then call Refresh. Caption and CanBuy read the store afresh, so no
 * purchase state is kept here.
 */
using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Features.Purchases;

namespace Pembrik.Features.Shop;

/// <summary>Asks the store for a pack of coins or gems; the pack is credited when the store confirms it.</summary>
public sealed class IAPResourceShopButton : ShopPurchaseButton, IAnyStartPurchaseIAPListener, IAnyConfirmIAPListener
{
    public string productId = "";

    private LocalPurchaseStore _store = null!;
    private IAPConfig _products = null!;

    [Inject]
    public void Init(LocalPurchaseStore store, IAPConfig products)
    {
        _store = store;
        _products = products;
    }

    protected override void Start()
    {
        base.Start();
        Listener.AddAnyStartPurchaseIAPListener(this);
        Listener.AddAnyConfirmIAPListener(this);
    }

    /// <summary>
    /// The value is not compared with productId: a purchase of another product refreshes this
    /// button too.
    /// </summary>
    public void OnAnyStartPurchaseIAP(MetaEntity entity, string value) => Refresh();

    public void OnAnyConfirmIAP(MetaEntity entity, string value) => Refresh();

    private bool Waiting => _store.Pending.Contains(productId);

    protected override string Caption()
    {
        if (!_store.IsAvailable)
            return Localization.Or("shop.no_store", "No store");
        if (Waiting)
            return Localization.Or("shop.waiting", "Waiting…");
        var price = _products.Find(productId)?.suggestedPrice ?? 0f;
        // The invariant culture fixes the decimal point: 1.5 gives "$1.50". An unknown product
        // gives "$0.00", and CanBuy refuses it.
        return "$" + price.ToString("0.00", CultureInfo.InvariantCulture);
    }

    protected override bool CanBuy() => _store.IsAvailable && !Waiting && _products.Find(productId) is not null;

    protected override void Buy() => Contexts.meta.CreateEntity().AddRequestIAP(productId);
}
