using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Shop;

/// <summary>Opens the shop on one of its pages: the shop's tabs, the menu's shop button and the offers' buttons.</summary>
public sealed class SelectShopPage : Behaviour
{
    public Window? shop;
    public List<ShopPageView> pages = new();
    public ShopPageView? page;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Select);

    public void Select()
    {
        foreach (var other in pages)
            other.Show(ReferenceEquals(other, page));
        if (shop is { IsActive: false })
            shop.Open();
    }
}
