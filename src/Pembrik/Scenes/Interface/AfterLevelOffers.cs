using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Offers;
using Pembrik.Features.Shop;

namespace Pembrik.Scenes.Interface;

/// <summary>
/// The offer of a won level, on the result card itself between its text and the run's reward (GameOverScreen,
/// GameOverReward), so the victory reads as one screen: a centred line and, under it, the button that acts on it.
/// </summary>
public static class AfterLevelOffers
{
    public const string PanelName = "Offers";
    public const string ShopOfferButton = "Visit Shop";
    public const string PresentButton = "Open Present";
    public const string ChestOfferButton = "Visit Chest";

    private static readonly Vector2 Top = new(0.5f, 0f);
    // Inside the result card (GameOverScreen), under its text and above the reward's bonus row.
    private static readonly Vector2 PanelPosition = new(0, GameOverScreen.OffersTop);
    private static readonly Vector2 PanelSize = new(FightInterface.Layout.Width - 24, GameOverScreen.OffersHeight);
    private static readonly Vector2 TextSize = new(FightInterface.Layout.Width - 48, 36);
    // An offer without a button has the whole panel for its words.
    private static readonly Vector2 WholePanelTextSize = new(FightInterface.Layout.Width - 48, GameOverScreen.OffersHeight);
    private static readonly Vector2 ButtonPosition = new(0, 44);
    private static readonly Vector2 ButtonSize = new(300, 60);
    private const float TextFont = 24;
    private const float ButtonFont = 26;

    public static void Build(Transform stateWindows, Window shop, List<ShopPageView> pages, ShopPageView skinsPage, ShopPageView chestPage)
    {
        var won = ShopScreen.WindowOf(stateWindows, GameState.GameOver).SceneObject
            .GetComponentsInChildren<GameResultWindow>(includeInactive: true).First(w => w.result == GameResult.Success).Transform;
        var card = won.Children.First(c => c.SceneObject.Name == GameOverScreen.CardName);
        var panel = UiKit.Block(PanelName, card, UiPalette.Panel);
        panel.Place(Top, PanelPosition, PanelSize);
        var view = panel.SceneObject.AddComponent<OffersView>();

        view.shopOffer = Offer(panel.Transform, "Shop Offer", "New looks for your hero wait in the shop.");
        OpenerButton(view.shopOffer.Transform, ShopOfferButton, "Visit the shop", "offer.visit_shop", shop, pages, skinsPage);

        view.chestRoom = Offer(panel.Transform, "Chest Offer", "You hold 3 keys: the chest room is open!");
        var chestButton = OpenerButton(view.chestRoom.Transform, ChestOfferButton, "Open the chest", "offer.open_chest", shop, pages, chestPage);
        // Once the chest is opened from the offer, the card says the keys are spent instead.
        var spent = UiKit.Text("Spent", view.chestRoom.Transform, "The chest is open: find 3 more keys for the next one.", TextFont, UiPalette.Text)
            .Localized("offer.chest_offer.opened");
        spent.Place(Top, Vector2.Zero, WholePanelTextSize);
        var chest = view.chestRoom.AddComponent<ChestOfferView>();
        (chest.openText, chest.openButton, chest.spentText) = (view.chestRoom.Transform.Children[0].SceneObject, chestButton.SceneObject, spent.SceneObject);

        view.presentOffer = Offer(panel.Transform, "Present Offer", "");
        var present = UiKit.Button(PresentButton, view.presentOffer.Transform, "", UiPalette.Action, ButtonFont);
        present.Place(Top, ButtonPosition, ButtonSize);
        var presentView = present.SceneObject.AddComponent<PresentOfferButton>();
        presentView.button = present;
        presentView.group = present.SceneObject.AddComponent<CanvasGroup>();
        presentView.caption = view.presentOffer.GetComponentInChildren<Label>();
        presentView.buttonCaption = present.SceneObject.GetComponentInChildren<Label>();

        view.noAdsOffer = Offer(panel.Transform, "No Ads Offer", "No ads here: only the videos you choose to watch.", withButton: false);
        view.noOffer = Offer(panel.Transform, "No Offer", "Well fought! On to the next level.", withButton: false);
    }

    private static SceneObject Offer(Transform panel, string name, string text, bool withButton = true)
    {
        var offer = UiObjects.Create(name, panel).Stretch();
        var label = UiKit.Text("Text", offer, text, TextFont, UiPalette.Text);
        label.Place(Top, Vector2.Zero, withButton ? TextSize : WholePanelTextSize);
        // The present's text is written by its button, with the coins it gives.
        if (text.Length > 0)
            label.Localized("offer." + name.ToLowerInvariant().Replace(' ', '_') + ".text");
        return offer.SceneObject;
    }

    private static Button OpenerButton(Transform offer, string name, string caption, string captionKey, Window shop, List<ShopPageView> pages, ShopPageView page)
    {
        var button = UiKit.Button(name, offer, caption, UiPalette.Gems, ButtonFont).Localized(captionKey);
        button.Place(Top, ButtonPosition, ButtonSize);
        ShopScreen.Opener(button, shop, pages, page);
        return button;
    }
}
