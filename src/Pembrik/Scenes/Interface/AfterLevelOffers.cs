using System.Numerics;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Offers;
using Pembrik.Features.Shop;

namespace Pembrik.Scenes.Interface;

/// <summary>The offer over the won level's panel: the shop, a present for a video, or the chest room.</summary>
public static class AfterLevelOffers
{
    public const string PanelName = "Offers";
    public const string ShopOfferButton = "Visit Shop";
    public const string PresentButton = "Open Present";
    public const string ChestOfferButton = "Visit Chest";

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    // Between the wallet row and the result panel: the run's bonus and its buttons take the space under the panel.
    private static readonly Vector2 PanelPosition = new(0, FightLayout.WalletRowTop + FightLayout.WalletRowHeight + 6);
    private static readonly Vector2 PanelSize = new(FightInterface.Layout.Width, 90);
    private static readonly Vector2 TextSize = new(FightInterface.Layout.Width - 232, 90);
    private static readonly Vector2 ButtonSize = new(196, 58);
    private const float TextFont = 20;
    // An offer without a button has the whole row for its words, in a larger size.
    private static readonly Vector2 WholeRowTextSize = new(FightInterface.Layout.Width - 32, 90);
    private const float WholeRowFont = 24;
    private const float ButtonFont = 24;

    public static void Build(Transform stateWindows, Window shop, List<ShopPageView> pages, ShopPageView skinsPage, ShopPageView chestPage)
    {
        var won = ShopScreen.WindowOf(stateWindows, GameState.GameOver).SceneObject
            .GetComponentsInChildren<GameResultWindow>(includeInactive: true).First(w => w.result == GameResult.Success).Transform;
        var panel = UiKit.Block(PanelName, won, UiPalette.Panel, 20);
        panel.Place(Top, PanelPosition, PanelSize);
        var view = panel.SceneObject.AddComponent<OffersView>();

        view.shopOffer = Offer(panel.Transform, "Shop Offer", "New looks for your hero wait in the shop.");
        OpenerButton(view.shopOffer.Transform, ShopOfferButton, "Visit the shop", "offer.visit_shop", shop, pages, skinsPage);

        view.chestRoom = Offer(panel.Transform, "Chest Offer", "You hold 3 keys: the chest room is open!");
        OpenerButton(view.chestRoom.Transform, ChestOfferButton, "Open the chest", "offer.open_chest", shop, pages, chestPage);

        view.presentOffer = Offer(panel.Transform, "Present Offer", "");
        var present = UiKit.Button(PresentButton, view.presentOffer.Transform, "Watch video", UiPalette.Action, ButtonFont).Localized("shop.watch_video");
        present.Place(Right, new Vector2(-16, 0), ButtonSize);
        var presentView = present.SceneObject.AddComponent<PresentOfferButton>();
        presentView.button = present;
        presentView.group = present.SceneObject.AddComponent<CanvasGroup>();
        presentView.caption = view.presentOffer.GetComponentInChildren<Label>();

        view.noAdsOffer = Offer(panel.Transform, "No Ads Offer", "No ads here: only the videos you choose to watch.", withButton: false);
        view.noOffer = Offer(panel.Transform, "No Offer", "Well fought! On to the next level.", withButton: false);
    }

    private static SceneObject Offer(Transform panel, string name, string text, bool withButton = true)
    {
        var offer = UiObjects.Create(name, panel).Stretch();
        var label = withButton
            ? UiKit.Text("Text", offer, text, TextFont, UiPalette.Text, HorizontalAlign.Left)
            : UiKit.Text("Text", offer, text, WholeRowFont, UiPalette.Text);
        label.Place(TopLeft, new Vector2(16, 0), withButton ? TextSize : WholeRowTextSize);
        // The present's text is written by its button, with the coins it gives.
        if (text.Length > 0)
            label.Localized("offer." + name.ToLowerInvariant().Replace(' ', '_') + ".text");
        return offer.SceneObject;
    }

    private static void OpenerButton(Transform offer, string name, string caption, string captionKey, Window shop, List<ShopPageView> pages, ShopPageView page)
    {
        var button = UiKit.Button(name, offer, caption, UiPalette.Gems, ButtonFont).Localized(captionKey);
        button.Place(Right, new Vector2(-16, 0), ButtonSize);
        ShopScreen.Opener(button, shop, pages, page);
    }
}
