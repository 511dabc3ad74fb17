using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Purchases;

/// <summary>
/// Tells on a pack's card (<see cref="IAPBuyButton"/> on the same object) whether the pack can be bought here, waits
/// with the player for the store, and shows the reward with the purchase sound when the purchase is confirmed.
/// </summary>
public sealed class PackPurchaseStatus : ListeningView, IAnyStartPurchaseIAPListener, IAnyConfirmIAPListener
{
    public const string NoStore = "No store is reachable here, so packs cannot be bought.";
    public const string Waiting = "Waiting for the store to confirm…";
    public const string Bought = "Bought! The pack is in your wallet.";

    private IAPBuyButton _card = null!;
    private (string Key, string English) _shown = ("", "");

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    [Inject]
    public void Init(Contexts contexts, LocalPurchaseStore store)
    {
        _card = GetComponent<IAPBuyButton>() ?? throw new InvalidOperationException($"'{Name}' shows the status of a pack card and needs one on its object.");
        var listener = Listen(contexts);
        listener.AddAnyStartPurchaseIAPListener(this);
        listener.AddAnyConfirmIAPListener(this);
        _card.reward?.SetActive(false);
        _localization.Follow(this, () => Show(_shown.Key, _shown.English));
        if (!store.IsAvailable)
            Show("shop.no_store.text", NoStore);
    }

    public void OnAnyStartPurchaseIAP(MetaEntity entity, string value)
    {
        if (value == _card.iap)
            Show("shop.waiting.text", Waiting);
    }

    public void OnAnyConfirmIAP(MetaEntity entity, string value)
    {
        if (value != _card.iap)
            return;
        _card.reward?.SetActive(true);
        _card.purchaseSound?.Play(oneShot: true);
        Show("shop.bought.text", Bought);
    }

    private void Show(string key, string english)
    {
        _shown = (key, english);
        if (_card.label is { } label)
            label.Text = _localization.Or(key, english);
    }
}
