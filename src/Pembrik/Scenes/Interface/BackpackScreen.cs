/*
 * Builds the backpack's two windows in code, each on its own canvas, and hands their widgets to
 * view components that run them afterwards. Build makes the screen first and the tooltip second,
 * on a higher sort order. The screen method fills a BackpackScreenView with its grid settings, an
 * entry template, two mode buttons sharing one spot and the discard popup. Nothing here reacts to
 * clicks or fills in prices: texts created empty and objects switched off wait for the views.
 * Positions are measured from the anchor given to Place, with Y growing downward.
 */
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Backpack;
using static Pembrik.Scenes.Interface.FightInterface;

namespace Pembrik.Scenes.Interface;

/// <summary>The backpack over the board: the run's items by kind, the discard mode with its price and popup, and the item tooltip.</summary>
public static class BackpackScreen
{
    /// <summary>
    /// The names given to the objects in the scene; code that looks an object up should use these
    /// constants, so a rename stays in one place.
    /// </summary>
    public const string ScreenName = "Backpack Screen";
    public const string TooltipName = "Item Tooltip";
    public const string DiscardRowName = "Discard Price Row";
    public const string DiscardQuestionName = "Discard Question";
    public const string DiscardPriceName = "Discard Price";
    public const string DiscardCoinName = "Discard Coin";
    public const string ExitButton = "Backpack Close";
    public const string DiscardModeButton = "Discard Mode";
    public const string DoneButton = "Discard Done";
    public const string AcceptButton = "Discard Accept";
    public const string CancelButton = "Discard Cancel";
    public const string EntryName = "Backpack Entry";
    public const int ScreenSortOrder = 32;
    /// <summary>
    /// One above the screen's order, so the tooltip and its backdrop cover the open backpack.
    /// </summary>
    public const int TooltipSortOrder = 33;

    /// <summary>
    /// Sets both the grid's width here and the columns the view lays its entries out in, so the two
    /// agree.
    /// </summary>
    private const int Columns = 4;
    /// <summary>
    /// The 660 units of height are shared out from the top: title to 76, entries 96 to 504, hint
    /// row 508 to 540, mode button 552 to 632, then a 28 margin. Changing one part means moving its
    /// neighbours.
    /// </summary>
    private static readonly Vector2 PanelSize = new(Layout.Width, 660);
    private static readonly Vector2 EntrySize = new(104, 124);
    /// <summary>
    /// Step from one entry's corner to the next: the entry's size plus a gap of 12 each way.
    /// </summary>
    private static readonly Vector2 EntryPitch = new(116, 136);
    private const float EntriesTop = 96;
    private static readonly Vector2 CloseSize = new(60, 60);
    /// <summary>
    /// Shared by the Discard and Done buttons, so one replaces the other without a shift.
    /// </summary>
    private static readonly Vector2 ModeButtonSize = new(300, 80);
    private static readonly Vector2 PopupSize = new(420, 330);
    private static readonly Vector2 TooltipSize = new(440, 470);

    public static void Build(Scene scene)
    {
        BuildScreen(UiObjects.CreateCanvas(scene, "Backpack Canvas", ScreenSortOrder).Transform);
        BuildTooltip(UiObjects.CreateCanvas(scene, "Tooltip Canvas", TooltipSortOrder).Transform);
    }

    /// <summary>
    /// The backdrop comes before the panel and the popup after it, so that siblings stack in that
    /// order.
    /// </summary>
    private static void BuildScreen(Transform canvas)
    {
        var window = UiKit.Window(ScreenName, canvas);
        var screen = window.SceneObject.AddComponent<BackpackScreenView>();
        screen.BGButton = Backdrop(window.Transform);
        var panel = UiKit.Block("Panel", window.Transform, UiPalette.Panel, Layout.Corner);
        panel.Place(Layout.Centre, Vector2.Zero, PanelSize);
        UiKit.Text("Title", panel.Transform, "Backpack", 40, UiPalette.Text).Localized("backpack.title").Place(Layout.Top, new Vector2(0, 20), new Vector2(Layout.Width, 56));
        screen.exitButton = UiKit.Button(ExitButton, panel.Transform, "X", UiPalette.Border, 30).Localized("button.close").TakesBackKey();
        // The button's face has the dark border colour, so the caption is given the normal text
        // colour.
        screen.exitButton.SceneObject.GetComponentInChildren<Label>()!.Color = UiPalette.Text;
        screen.exitButton.Place(Layout.TopRight, new Vector2(-14, 14), CloseSize);

        // The last column has no gap after it, so one gap comes off: 4 * 116 - (116 - 104) = 452.
        var gridWidth = Columns * EntryPitch.X - (EntryPitch.X - EntrySize.X);
        // Centred by hand, as half of what the grid leaves of the panel's width becomes the left
        // offset. The height holds three rows, 3 * 136 = 408.
        var container = UiObjects.Create("Entries", panel.Transform).Place(Layout.TopLeft, new Vector2((PanelSize.X - gridWidth) / 2, EntriesTop), new Vector2(gridWidth, 3 * EntryPitch.Y));
        screen.container = container;
        screen.columns = Columns;
        screen.entryPitch = EntryPitch;
        screen.itemView = EntryTemplate();

        // Both mode buttons hang from the panel's bottom edge at this offset.
        var bottom = new Vector2(0, -28);
        var mode = UiKit.Button(DiscardModeButton, panel.Transform, "Discard", UiPalette.Damage, Layout.ButtonFont).Localized("backpack.discard");
        ((RectTransform)mode.Transform).Place(new Vector2(0.5f, 1f), bottom, ModeButtonSize);
        // Keeps the caption out of the right side, where the price and the coin sit. Done before
        // the price is added, while the caption is still the button's only label.
        mode.SceneObject.GetComponentInChildren<Label>()!.RectTransform.Stretch(0, 0, 110, 0);
        screen.removeCostText = UiKit.Text("Price", mode.Transform, "", Layout.ButtonFont, UiPalette.Background).LightWhileInactive(mode);
        screen.removeCostText.Place(new Vector2(1f, 0.5f), new Vector2(-44, 0), new Vector2(70, 50));
        UiKit.Block("Coin", mode.Transform, UiPalette.Coins, 12).Place(new Vector2(1f, 0.5f), new Vector2(-14, 0), new Vector2(24, 24));
        screen.RemoveSubstateButton = mode;
        screen.doneButton = UiKit.Button(DoneButton, panel.Transform, "Done", UiPalette.Success, Layout.ButtonFont).Localized("backpack.done");
        ((RectTransform)screen.doneButton.Transform).Place(new Vector2(0.5f, 1f), bottom, ModeButtonSize);
        // The screen starts in browsing mode, so Done stays hidden under the same spot as Discard
        // until the view swaps them.
        screen.doneButton.SceneObject.SetActive(false);
        // Each hint rides on its mode's button, so the one shown always says what a click does now.
        screen.browsingHint = Hint(mode.Transform, "Click an item to see what it does", "backpack.hint.look");
        // The view needs no reference to this one, because it appears and disappears with the Done
        // button it hangs on.
        Hint(screen.doneButton.Transform, "Click an item to discard one copy", "backpack.hint.discard");
        // On the panel rather than the mode button, so it still shows while the button is greyed out.
        screen.notEnoughText = UiKit.Text(NotEnoughCoinsName, panel.Transform, NotEnoughCoins, 22, UiPalette.Text).Localized("backpack.not_enough");
        // Lands on the same row as the hints: 28 + 80 + 12 puts its lower edge 120 above the
        // panel's bottom, that is 508 to 540 from the top.
        screen.notEnoughText.Place(new Vector2(0.5f, 1f), bottom - new Vector2(0, ModeButtonSize.Y + 12), new Vector2(Layout.Width - 40, 32));
        screen.notEnoughText.SceneObject.SetActive(false);

        screen.discardItemPopupView = BuildPopup(window.Transform);
    }

    /// <summary>
    /// Shared by the line on the screen and the one in the popup, which also use the same
    /// localization key.
    /// </summary>
    public const string NotEnoughCoins = "Not enough coins to discard";
    public const string NotEnoughCoinsName = "Not Enough Coins";

    /// <summary>
    /// Puts a line above a mode button: it starts 44 over the button's top and is 32 tall, leaving
    /// a gap of 12. It is as wide as the panel less 40, so it reaches past the button on both
    /// sides.
    /// </summary>
    private static Label Hint(Transform button, string text, string key)
    {
        var hint = UiKit.Text("Hint", button, text, 22, UiPalette.Text).Localized(key);
        hint.Place(Layout.Top, new Vector2(0, -44), new Vector2(Layout.Width - 40, 32));
        return hint;
    }

    /// <summary>
    /// A full shade that is also a button, so a click beside the panel reaches the view as
    /// BGButton.
    /// </summary>
    private static Button Backdrop(Transform parent)
    {
        var shade = UiKit.Backdrop("Shade", parent, UiPalette.Overlay);
        var button = shade.SceneObject.AddComponent<Button>();
        button.TargetGraphic = shade;
        return button;
    }

    /// <summary>
    /// Built with no parent, so it is not part of the canvas itself; the view receives it as
    /// itemView, the pattern for its entries. The icon, badge and mark ignore raycasts, so clicks
    /// on them go to the background that the button uses.
    /// </summary>
    private static SceneObject EntryTemplate()
    {
        var template = SceneObject.WithTransform<RectTransform>(EntryName);
        ((RectTransform)template.Transform).Place(Layout.TopLeft, Vector2.Zero, EntrySize);
        var background = template.AddComponent<Image>();
        background.Color = UiPalette.Border;
        background.CornerRadius = 16;
        var button = template.AddComponent<Button>();
        button.TargetGraphic = background;
        var view = template.AddComponent<BackpackItemView>();
        view.button = button;
        view.iconImage = UiObjects.Create<Image>("Icon", template.Transform);
        view.iconImage.Place(Layout.Top, new Vector2(0, 8), new Vector2(84));
        view.iconImage.RaycastTarget = false;
        var badge = UiKit.Block("Quantity Badge", template.Transform, UiPalette.Background, 14);
        // Sits over the icon's lower edge: the badge spans 90 to 120 of the entry's height and the
        // icon ends at 92, so the badge must be added after it.
        badge.Place(new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(56, 30));
        badge.RaycastTarget = false;
        view.quantityLabel = UiKit.Text("Quantity", badge.Transform, "", 24, UiPalette.Text);
        view.quantityLabel.Stretch();
        var mark = UiKit.Block("Discard Mark", template.Transform, UiPalette.Damage, 15);
        // Sticks out 6 units past the corner, half of the 12 between entries, so it stays clear of
        // the next one.
        mark.Place(Layout.TopRight, new Vector2(6, -6), new Vector2(30, 30));
        mark.RaycastTarget = false;
        UiKit.Text("Minus", mark.Transform, "-", 28, UiPalette.Text).Stretch();
        mark.SceneObject.SetActive(false);
        // Hidden at first and listed here, so the item view can switch it with the discard mode.
        view.objectsOnRemoveMode.Add(mark.SceneObject);
        return template;
    }

    /// <summary>
    /// Unlike the screen's own backdrop, this shade gets no button, so the question is answered
    /// with Discard or Keep; the back key counts as Keep.
    /// </summary>
    private static DiscardItemPopupView BuildPopup(Transform parent)
    {
        var root = UiObjects.Create("Discard Popup", parent).Stretch();
        var popup = root.SceneObject.AddComponent<DiscardItemPopupView>();
        popup.canvasGroup = root.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Backdrop("Shade", root, UiPalette.Overlay);
        var panel = UiKit.Block("Panel", root, UiPalette.Panel, Layout.Corner);
        panel.Place(Layout.Centre, Vector2.Zero, PopupSize);
        popup.icon = UiObjects.Create<Image>("Icon", panel.Transform);
        popup.icon.Place(Layout.Top, new Vector2(0, 22), new Vector2(90));
        // The question, the price and the coin side by side, centred on the panel.
        var price = UiKit.CentredRow(DiscardRowName, panel.Transform, 8).Place(Layout.TopLeft, new Vector2(20, 128), new Vector2(PopupSize.X - 40, 44));
        UiKit.RowText(DiscardQuestionName, price, "Discard one for", 28, UiPalette.Text).Localized("backpack.question");
        popup.priceText = UiKit.RowText(DiscardPriceName, price, "", 30, UiPalette.Coins);
        // Only the size is set, since the row places its children itself.
        UiKit.Block(DiscardCoinName, price, UiPalette.Coins, 12).RectTransform.SizeDelta = new Vector2(24, 24);
        var buttonSize = new Vector2(170, 76);
        popup.acceptButton = UiKit.Button(AcceptButton, panel.Transform, "Discard", UiPalette.Damage, 30).Localized("backpack.discard");
        popup.acceptButton.Place(new Vector2(0f, 1f), new Vector2(24, -24), buttonSize);
        popup.cancelButton = UiKit.Button(CancelButton, panel.Transform, "Keep", UiPalette.Muted, 30).Localized("backpack.keep").TakesBackKey();
        popup.cancelButton.Place(new Vector2(1f, 1f), new Vector2(-24, -24), buttonSize);
        popup.notEnoughText = UiKit.Text(NotEnoughCoinsName + " Popup", panel.Transform, NotEnoughCoins, 24, UiPalette.Text).Localized("backpack.not_enough");
        // Fits between the price row, which ends at 172, and the buttons, which start at 330 - 24
        // - 76 = 230.
        popup.notEnoughText.Place(Layout.TopLeft, new Vector2(20, 180), new Vector2(PopupSize.X - 40, 36));
        popup.notEnoughText.SceneObject.SetActive(false);
        return popup;
    }

    private static void BuildTooltip(Transform canvas)
    {
        var window = UiKit.Window(TooltipName, canvas);
        var tooltip = window.SceneObject.AddComponent<BackpackTooltipView>();
        // The back key closes the tooltip as a tap beside it does, before the backpack under it.
        tooltip.BGButton = Backdrop(window.Transform).TakesBackKey();
        var panel = UiKit.Block("Panel", window.Transform, UiPalette.Panel, Layout.Corner);
        panel.Place(Layout.Centre, Vector2.Zero, TooltipSize);
        // Lets clicks on the panel through to the backdrop behind it, so they close the tooltip
        // too, as the hint at the bottom says.
        panel.RaycastTarget = false;
        tooltip.icon = UiObjects.Create<Image>("Icon", panel.Transform);
        tooltip.icon.Place(Layout.Top, new Vector2(0, 24), new Vector2(120));
        tooltip.itemName = UiKit.Text("Name", panel.Transform, "", 36, UiPalette.Text);
        tooltip.itemName.Place(Layout.Top, new Vector2(0, 156), new Vector2(TooltipSize.X - 40, 48));
        tooltip.basePoints = UiKit.Text("Points", panel.Transform, "", 32, UiPalette.Points, HorizontalAlign.Right);
        // Right-aligned to end 20 right of the centre, where the star begins 2 units later, so
        // number and star read as one however many digits there are.
        tooltip.basePoints.Place(Layout.Top, new Vector2(-30, 206), new Vector2(100, 42));
        var star = UiObjects.Create<Image>("Star", panel.Transform);
        star.Sprite = "glyph.star";
        star.Color = UiPalette.Points;
        star.RaycastTarget = false;
        star.Place(Layout.Top, new Vector2(38, 210), new Vector2(32));
        tooltip.itemDescription = UiKit.Text("Description", panel.Transform, "", 24, UiPalette.Text);
        tooltip.itemDescription.Place(Layout.Top, new Vector2(0, 262), new Vector2(TooltipSize.X - 48, 150));
        UiKit.Text("Hint", panel.Transform, "Click anywhere to close", 20, UiPalette.Muted).Localized("hint.tap_to_close")
            .Place(new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(TooltipSize.X - 40, 28));
    }
}
