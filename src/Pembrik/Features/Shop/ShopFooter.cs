using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Shop;

/// <summary>The way out of the shop; it sits in the corner where the other full screens have theirs.</summary>
public sealed class ShopFooter : Behaviour
{
    public Window? shop;
    public Button? closeButton;

    protected override void Awake() => closeButton?.OnClick.AddListener(() => shop?.Close());
}
