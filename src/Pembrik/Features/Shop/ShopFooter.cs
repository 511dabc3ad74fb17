using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Shop;

/// <summary>The foot of the shop, with the way out of it.</summary>
public sealed class ShopFooter : Behaviour
{
    public Window? shop;
    public Button? closeButton;

    protected override void Awake() => closeButton?.OnClick.AddListener(() => shop?.Close());
}
