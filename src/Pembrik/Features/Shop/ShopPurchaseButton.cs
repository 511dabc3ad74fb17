using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Shop;

/// <summary>
/// A buying button of the shop: its caption tells the price, and it can be pressed only while the purchase is
/// possible. Each kind of price (wallet, video, store) is a subclass.
/// </summary>
public abstract class ShopPurchaseButton : ShopView, IAnyStoredResourcesListener
{
    public Button? button;
    public Label? label;

    /// <summary>The captions in the player's language; English where no table is bound.</summary>
    [Inject(Optional = true)]
    protected LocalizationService? Localization { get; set; }

    /// <summary>Raised after a purchase went through, for the card around the button to show what changed.</summary>
    public event Action? Purchased;

    protected override void Start()
    {
        button?.OnClick.AddListener(Press);
        Listener.AddAnyStoredResourcesListener(this);
        Localization.Follow(this, Refresh);
        Refresh();
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Refresh();

    /// <summary>Rewrites the caption and whether the button can be pressed.</summary>
    public void Refresh()
    {
        if (label is not null)
            label.Text = Caption();
        if (button is not null)
            button.Interactable = CanBuy();
    }

    private void Press()
    {
        if (CanBuy())
            Buy();
        Refresh();
    }

    /// <summary>Tells the card a purchase went through; a video's reward arrives later than its press.</summary>
    protected void OnPurchased() => Purchased?.Invoke();

    protected abstract string Caption();

    protected abstract bool CanBuy();

    protected abstract void Buy();
}
