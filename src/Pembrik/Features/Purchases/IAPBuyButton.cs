using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Common.Sound;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Purchases;

/// <summary>
/// A pack's card: it tells whether the pack can be bought here, waits with the player for the store, and shows the
/// reward when the purchase is confirmed.
/// </summary>
public sealed class IAPBuyButton : ListeningView, IAnyStartPurchaseIAPListener, IAnyConfirmIAPListener
{
    public string iap = "";
    public CanvasGroup? canvas;
    public SceneObject? reward;
    public SceneObject? closeBtn;
    public SoundPlayer? purchaseSound;
    public Button? button;
    public Label? label;

    private LocalPurchaseStore _store = null!;

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    [Inject]
    public void Init(Contexts contexts, LocalPurchaseStore store)
    {
        _store = store;
        var listener = Listen(contexts);
        listener.AddAnyStartPurchaseIAPListener(this);
        listener.AddAnyConfirmIAPListener(this);
        reward?.SetActive(false);
        Show(_store.IsAvailable ? "" : _localization.Or("shop.no_store.text", "No store is reachable here, so packs cannot be bought."));
    }

    public void OnAnyStartPurchaseIAP(MetaEntity entity, string value)
    {
        if (value == iap)
            Show(_localization.Or("shop.waiting.text", "Waiting for the store to confirm…"));
    }

    public void OnAnyConfirmIAP(MetaEntity entity, string value)
    {
        if (value != iap)
            return;
        reward?.SetActive(true);
        purchaseSound?.Play(oneShot: true);
        Show("Bought! The pack is in your wallet.");
    }

    private void Show(string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
