/*
 * Builds the item offer as a tree of interface objects under the given canvas and keeps no state
 * of its own between calls. Build lays out the shade, the panel, the row of cards and the two
 * buttons beneath it, while Card makes one card and hands back its button component. The cards,
 * the reroll and the skip all refer to the same ItemChoiceScreenView, which lists the cards from
 * left to right. Item texts and the price are created empty, leaving them to those components.
 */
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.ItemChoice;
using Pembrik.Features.Onboarding;
using static Pembrik.Scenes.Interface.FightInterface;

namespace Pembrik.Scenes.Interface;

/// <summary>The item offer: three cards to choose from, a reroll with its price, and skip.</summary>
public static class OfferScreen
{
    public const string ScreenName = "Offer Screen";
    public const string RerollButton = "Reroll";
    public const string SkipButton = "Skip";
    /// <summary>
    /// Must be at least one, because Build marks the first card for the tutorial. A fourth card
    /// would widen the row from 480 to 645, so check it against the panel's width.
    /// </summary>
    public const int Cards = 3;

    public static string CardName(int index) => $"Offer {index + 1}";

    private static readonly Vector2 PanelSize = new(Layout.Width, 560);
    private static readonly Vector2 CardSize = new(150, 330);
    private const float CardGap = 15;
    private const float CardsTop = 90;

    public static void Build(Transform canvas)
    {
        var root = UiObjects.Create(ScreenName, canvas).Stretch();
        root.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Backdrop("Shade", root, UiPalette.Overlay);
        var panel = UiKit.Block("Panel", root, UiPalette.Panel, Layout.Corner);
        panel.Place(Layout.Centre, Vector2.Zero, PanelSize);
        UiKit.Text("Title", panel.Transform, "Choose an item", 40, UiPalette.Text).Localized("offer.title").Place(Layout.Top, new Vector2(0, 20), new Vector2(Layout.Width, 56));

        var screen = root.SceneObject.AddComponent<ItemChoiceScreenView>();
        // Three cards give 3 * 150 + 2 * 15 = 480. What remains of the panel is halved into a left
        // margin, which the reroll and skip buttons reuse so that they line up with the outer
        // cards.
        var rowWidth = Cards * CardSize.X + (Cards - 1) * CardGap;
        var left = (PanelSize.X - rowWidth) / 2;
        for (var i = 0; i < Cards; i++)
            screen.itemButtons.Add(Card(panel.Transform, screen, i, new Vector2(left + i * (CardSize.X + CardGap), CardsTop)));
        screen.itemButtons[0].MarkAs(TutorialTargets.FirstOffer);

        // The cards end at 90 + 330 = 420, so the buttons start at 450 and the 560 high panel has
        // 110 left for them and the margin below.
        var bottom = CardsTop + CardSize.Y + 30;
        var reroll = UiKit.Button(RerollButton, panel.Transform, "Reroll", UiPalette.Points, Layout.ButtonFont).Localized("offer.reroll");
        reroll.Place(Layout.TopLeft, new Vector2(left, bottom), Layout.ButtonSize);
        reroll.MarkAs(TutorialTargets.RerollButton);
        // Fetched before the price label exists, so the lookup cannot return that one instead. The
        // caption then gives up 80 on its right, where the price and the coin go.
        var caption = reroll.SceneObject.GetComponentInChildren<Label>()!;
        caption.RectTransform.Stretch(0, 0, 80, 0);
        var price = UiKit.Text("Price", reroll.Transform, "", Layout.ButtonFont, UiPalette.Background).LightWhileInactive(reroll);
        price.Place(new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(70, 50));
        var coin = UiKit.Block("Coin", reroll.Transform, UiPalette.Coins, 10);
        coin.Place(new Vector2(1f, 0.5f), new Vector2(-6, 0), new Vector2(20, 20));
        reroll.SceneObject.AddComponent<HeldByTutorialPress>();
        var rerollView = reroll.SceneObject.AddComponent<ItemsRerollButton>();
        rerollView.button = reroll;
        rerollView.priceText = price;
        rerollView.coinIcon = coin.SceneObject;
        rerollView.screen = screen;

        var skip = UiKit.Button(SkipButton, panel.Transform, "Skip", UiPalette.Muted, Layout.ButtonFont).Localized("offer.skip");
        // The offset is negative because it is measured from the panel's right edge, which mirrors
        // the reroll button's margin.
        skip.Place(Layout.TopRight, new Vector2(-left, bottom), Layout.ButtonSize);
        skip.MarkAs(TutorialTargets.SkipButton);
        skip.SceneObject.AddComponent<HeldByTutorialPress>();
        var skipView = skip.SceneObject.AddComponent<SkipChoiceButton>();
        skipView.button = skip;
        skipView.screen = screen;
    }

    /// <summary>
    /// The parts are stacked by fixed offsets from the card's top: icon to 112, name to 154, points
    /// to 188, description to 320 of 330. Making one taller means moving those below it.
    /// </summary>
    private static ChooseItemButton Card(Transform panel, ItemChoiceScreenView screen, int index, Vector2 at)
    {
        var button = UiKit.Button(CardName(index), panel, "", UiPalette.Border, Layout.ButtonFont);
        button.Place(Layout.TopLeft, at, CardSize);
        var card = button.SceneObject.AddComponent<ChooseItemButton>();
        card.button = button;
        card.canvasGroup = button.SceneObject.AddComponent<CanvasGroup>();
        card.screen = screen;
        card.image = UiObjects.Create<Image>("Icon", button.Transform);
        card.image.Place(Layout.Top, new Vector2(0, 16), new Vector2(96));
        card.displayName = UiKit.Text("Name", button.Transform, "", 24, UiPalette.Text);
        card.displayName.Place(Layout.Top, new Vector2(0, 120), new Vector2(CardSize.X - 12, 34));
        card.points = UiKit.Text("Points", button.Transform, "", 26, UiPalette.Points);
        card.points.Place(Layout.Top, new Vector2(0, 156), new Vector2(CardSize.X - 12, 32));
        card.description = UiKit.Text("Description", button.Transform, "", 20, UiPalette.Text);
        card.description.Place(Layout.Top, new Vector2(0, 196), new Vector2(CardSize.X - 16, 124));
        return card;
    }
}
