/*
 * Builds the upgrade window and the menu's button for it as trees of UI objects, wired together by
 * assigning component fields. Build makes the canvas and the window, then hands the one
 * UpgradeTreeWindow view to its helpers or stores in its fields the widgets they return.
 * BuildMenuEntry needs that view, so Build has to run first. Order of creation matters, since
 * later siblings lie over earlier ones. Texts that depend on the player's progress mostly start
 * empty and are left to the widget components, so the class itself keeps no state.
 */
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.Onboarding;
using Pembrik.Features.UpgradeTree;

namespace Pembrik.Scenes.Interface;

/// <summary>
/// The character screen over the menu: the wallet, the bar of stat levels with the two perks on it, the three
/// stat rows, the perk details and the two announcement popups; and the menu's way into it.
/// </summary>
public static class UpgradeTreeScreen
{
    /// <summary>
    /// Has to stay below TutorialScreens.SortOrder (35) and TransitionCover.SortOrder (70), so that
    /// tutorial shades and the loading cover lie over this window.
    /// </summary>
    public const int SortOrder = 30;
    public const string WindowName = "Upgrade Tree";
    public const string OpenButton = "Upgrades";
    public const string CloseButton = "Close Upgrades";
    public const string DetailsName = "Perk Details";
    public const string BuyPerkButton = "Buy Perk";
    public const string LevelUpName = "Level Up Popup";
    public const string RewardName = "Reward Popup";
    /// <summary>
    /// Both popups give their button this name, so a search by name has to start from the
    /// LevelUpName or RewardName object to reach the right one.
    /// </summary>
    public const string PopupCloseButton = "OK";

    /// <summary>
    /// The object name of a stat's buy button, made from the enum member: StatType.Attack gives
    /// "Buy Attack". Renaming a member of StatType therefore renames the button too.
    /// </summary>
    public static string StatButton(StatType stat) => $"Buy {stat}";

    /// <summary>
    /// States a rule of the game in words, so it has to change together with that rule, and so does
    /// the text under the key "upgrades.level_up_note".
    /// </summary>
    public const string LevelUpNote =
        "All three stats full: the hero levels up, and the stats start again at Lvl. 0 for higher prices. What they gave stays.";

    /// <summary>
    /// Positions count from the anchor they are placed with, and y grows downwards: a positive y
    /// moves an element down from the top, a negative y lifts it from the bottom, and a negative x
    /// moves it in from the right. The tops are fixed numbers rather than a computed flow, so
    /// making one element taller means moving the ones below it by hand.
    /// </summary>
    private static class Layout
    {
        public static readonly Vector2 TopLeft = Vector2.Zero;
        public static readonly Vector2 Top = new(0.5f, 0f);
        public static readonly Vector2 TopRight = new(1f, 0f);
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Vector2 Bottom = new(0.5f, 1f);
        public const float Width = DesignSize.Width - 2 * UiKit.SafeMargin;
        public const float Corner = 24;

        public static readonly Vector2 TitlePosition = new(0, 28);
        /// <summary>
        /// Being centred and 160 narrower than the content, the title leaves 80 free on each side;
        /// the close button takes 72 of that on the right, which leaves a gap of 8.
        /// </summary>
        public static readonly Vector2 TitleSize = new(Width - 160, 72);
        public const float TitleFont = 56;
        public static readonly Vector2 CloseSize = new(72, 72);
        public static readonly Vector2 LevelSize = new(110, FightLayout.WalletRowHeight);
        public const float LevelFont = 30;

        public const float BarCaptionTop = 196;
        /// <summary>
        /// The caption ends at 196 + 36 = 232 and the bar starts at 270. The space between gives
        /// room to the perk icons, which at 84 are much taller than the bar's 20.
        /// </summary>
        public const float BarTop = 270;
        public static readonly Vector2 BarSize = new(Width - 40, 20);
        public const float Font = 24;
        public const float PerkIcon = 84;
        /// <summary>
        /// The defence line is 36 high and ends at 410, which is 20 above the first stat row at
        /// 430.
        /// </summary>
        public const float DefenceTop = 374;

        public static readonly Vector2 DetailsSize = new(320, 290);
        /// <summary>
        /// The description ends at 60 + 70 = 130, and the state text runs from 134 to 190. The buy
        /// button, 64 high and 18 over the bottom of a 290 panel, starts at 208, so a longer state
        /// text needs a taller panel.
        /// </summary>
        public const float DetailsStateTop = 134;
        public const float ActiveRing = 6;
        public static readonly Vector2 BuyPerkSize = new(200, 64);

        public const float RowsTop = 430;
        public const float RowHeight = 132;
        public const float RowGap = 16;
        public static readonly Vector2 StatBuySize = new(176, 84);
        public const float NameFont = 34;
        public const float ValueFont = 28;

        public static readonly Vector2 PopupSize = new(Width - 40, 400);
        public static readonly Vector2 PopupButtonSize = new(200, 80);

        public static readonly Vector2 MenuButtonPosition = new(0, -250);
        public static readonly Vector2 MenuButtonSize = new(300, 90);
        public const float MenuButtonFont = 40;
    }

    /// <summary>
    /// Creates the window's contents from back to front and returns the view with its fields
    /// filled. The caller passes the result on to BuildMenuEntry.
    /// </summary>
    public static UpgradeTreeWindow Build(Scene scene)
    {
        // The window gets a canvas of its own because the sort order is set per canvas.
        var canvas = UiObjects.CreateCanvas(scene, WindowName + " Canvas", SortOrder);
        var window = UiKit.Window(WindowName, canvas.Transform);
        window.SceneObject.AddComponent<CloseWindowOnGameStart>();
        // The view sits on the same object as the Window component, which is what lets
        // BuildMenuEntry find the window again with GetComponent.
        var view = window.SceneObject.AddComponent<UpgradeTreeWindow>();
        var root = window.Transform;
        UiKit.Backdrop("Backdrop", root, UiPalette.Background);

        UiKit.Text("Title", root, "Upgrades", Layout.TitleFont, UiPalette.Text).Localized("upgrades.title").Place(Layout.Top, Layout.TitlePosition, Layout.TitleSize);
        // The caption's colour is changed through the button's first child, so that child has to
        // be the one with the Label; without it the lookup gives null and building the screen
        // throws. The 28 in the button's position repeats TitlePosition.Y and keeps the two on one
        // line.
        var close = UiKit.Button(CloseButton, root, "X", UiPalette.Border, Layout.LevelFont).Localized("button.close").TakesBackKey();
        close.Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin, 28), Layout.CloseSize);
        ((Label)close.Transform.Children[0].SceneObject.GetComponent<Label>()!).Color = UiPalette.Text;
        close.SceneObject.AddComponent<OpenCloseWindowButton>().window = window;

        WalletRow.Build(root, inRun: false);
        LevelLabel(root);

        BuildProgress(root, view);
        view.attackStatButton = StatRow(root, StatType.Attack, "Attack", "stat.attack", 0);
        view.defenceStatButton = StatRow(root, StatType.Defence, "Defence", "stat.defence", 1);
        view.healthStatButton = StatRow(root, StatType.Health, "Health", "stat.health", 2);
        // Under the rows: what filling them does, so the rows back at Lvl. 0 after a level-up read as the rule.
        UiKit.Text("Level Up Note", root, LevelUpNote, Layout.Font - 4, UiPalette.Muted).Localized("upgrades.level_up_note")
            .Place(Layout.Top, new Vector2(0, Layout.RowsTop + 3 * (Layout.RowHeight + Layout.RowGap)), new Vector2(Layout.Width, 80));
        // The details come after the rows and the popups after the details, so each lies over what
        // was made before it. Created earlier, the details would be covered by the stat rows.
        view.detailsPopup = Details(root);
        view.levelUpPopup = LevelUpPopup(root);
        view.rewardPopup = RewardPopup(root);
        return view;
    }

    /// <summary>The menu's button into the screen, its mark for an affordable stat and the arrow pointing at it.</summary>
    public static void BuildMenuEntry(Transform menu, UpgradeTreeWindow tree)
    {
        var button = UiKit.Button(OpenButton, menu, "Upgrades", UiPalette.Action, Layout.MenuButtonFont).Localized("upgrades.open");
        button.Place(Layout.Bottom, Layout.MenuButtonPosition, Layout.MenuButtonSize);
        // The button opens the Window component, not the view, so the window is looked up on the
        // view's object.
        button.SceneObject.AddComponent<OpenCloseWindowButton>().window = tree.GetComponent<Window>();
        button.MarkAs(TutorialTargets.UpgradesButton);
        // The menu's tutorial introduces the upgrades: the button comes up with it.
        button.SceneObject.AddComponent<DisableUIBeforeOnboarding>()._onboardingUniqueKey = InterfaceScene.MainMenuTutorialKey;

        // A corner radius of 14 on a 28 square makes the mark a circle. The offset of 10 right and
        // 10 up lets it stick out over the button's corner.
        var mark = UiKit.Block("Can Buy", button.Transform, UiPalette.Damage, 14);
        mark.Place(Layout.TopRight, new Vector2(10, -10), new Vector2(28));
        button.SceneObject.AddComponent<BuyStatIndicatorWidget>().icon = mark.SceneObject;

        var arrow = UiKit.Text("Upgrade Arrow", menu, ">>", Layout.MenuButtonFont, UiPalette.Points);
        // The button's position is its bottom edge over the screen's bottom: the arrow's row is the button's own.
        var y = DesignSize.Height + Layout.MenuButtonPosition.Y - Layout.MenuButtonSize.Y;
        // The arrow hangs from the top left while the button hangs from the bottom, so y turns one
        // into the other: the design height minus 250 for the offset and minus 90 for the button's
        // height gives the button's top edge, 340 above the bottom.
        arrow.Place(Layout.TopLeft, new Vector2(UiKit.SafeMargin, y), new Vector2(80, Layout.MenuButtonSize.Y));
        arrow.SceneObject.AddComponent<CanvasGroup>();
        // Added after the CanvasGroup, so the group is already on the object when this component
        // arrives. It gets the view itself, not the Window that the button takes.
        arrow.SceneObject.AddComponent<UpgradeTreeAvailableArrow>().window = tree;
    }

    /// <summary>
    /// "Hero Lv.N" at the right end of the wallet row: the word says that the number is the hero's level, not a
    /// stat's ("Lvl.") nor the run's.
    /// </summary>
    public static Label LevelLabel(Transform parent)
    {
        // The caption ends 6 to the left of the level's box: it is moved in by the margin, the
        // box's width of 110 and the gap. It is aligned right and the number left, so the two read
        // as one phrase however many digits the level has.
        UiKit.Text("Character Level Caption", parent, "Hero", Layout.LevelFont - 8, UiPalette.Muted, HorizontalAlign.Right).Localized("hud.hero_level")
            .Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin - Layout.LevelSize.X - 6, FightLayout.WalletRowTop), new Vector2(90, FightLayout.WalletRowHeight));
        var label = UiKit.Text("Character Level", parent, "", Layout.LevelFont, UiPalette.Text, HorizontalAlign.Left);
        label.Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin, FightLayout.WalletRowTop), Layout.LevelSize);
        label.SceneObject.AddComponent<PlayerLevelWidget>();
        return label;
    }

    /// <summary>
    /// Fills the view's fields for the bar: the sum of levels, the slider, the parent for the
    /// icons, and the two templates. The defence line is not handed to the view; its own widget is
    /// all it gets.
    /// </summary>
    private static void BuildProgress(Transform root, UpgradeTreeWindow view)
    {
        // Caption and sum share one line: Width - 130 from the left and 120 from the right leave
        // 10 between them, so a wider sum has to take its room from the caption.
        UiKit.Text("Stat Levels Caption", root, "Stat levels at this hero level", Layout.Font, UiPalette.Muted, HorizontalAlign.Left).Localized("upgrades.stat_levels")
            .Place(Layout.TopLeft, new Vector2(UiKit.SafeMargin, Layout.BarCaptionTop), new Vector2(Layout.Width - 130, 36));
        var sum = UiKit.Text("Stat Levels", root, "0", Layout.Font + 6, UiPalette.Text, HorizontalAlign.Right);
        sum.Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin, Layout.BarCaptionTop), new Vector2(120, 36));
        view.skillLevelsText = sum;

        var track = UiKit.Block("Stat Progress", root, UiPalette.Border, Layout.BarSize.Y / 2);
        track.Place(Layout.Top, new Vector2(0, Layout.BarTop), Layout.BarSize);
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Success, Layout.BarSize.Y / 2);
        fill.Stretch();
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // The slider only shows progress; with interaction on, a player could drag the bar.
        slider.Interactable = false;
        view.progressBar = slider;

        // Made after the fill and as a child of the track, so the icons lie over the bar and
        // positions inside this parent are measured against the bar's own rectangle.
        var icons = UiObjects.Create("Perk Icons", track.Transform).Stretch();
        view.iconsParent = icons;
        view.iconPrefab = PerkIconTemplate();
        view.lineConnectorPrefab = LineTemplate();

        UiKit.Text("Defence Caption", root, "Defence now", Layout.Font, UiPalette.Muted, HorizontalAlign.Left).Localized("upgrades.defence_now")
            .Place(Layout.TopLeft, new Vector2(UiKit.SafeMargin, Layout.DefenceTop), new Vector2(300, 36));
        var defence = UiKit.Text("Defence", root, "", Layout.Font + 6, UiPalette.Text, HorizontalAlign.Right);
        defence.Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin, Layout.DefenceTop), new Vector2(120, 36));
        defence.SceneObject.AddComponent<DefenceLevelWidget>();
    }

    /// <summary>
    /// Makes an icon without a parent, to serve as the view's iconPrefab. The PerkIcon component
    /// carries references to the parts that differ from perk to perk, so a part added here that has
    /// to change needs a field there as well.
    /// </summary>
    private static SceneObject PerkIconTemplate()
    {
        var root = SceneObject.WithTransform<RectTransform>("Perk Icon");
        ((RectTransform)root.Transform).SizeDelta = new Vector2(Layout.PerkIcon);
        // An active perk (bought, or reached by the stats) wears a ring in the success colour.
        var ring = UiObjects.Create<Image>("Active Ring", root.Transform);
        // The ring is 84 + 2 * 6 = 96 wide with a radius of 42 + 6 = 48, a full circle. It is
        // created before the background, which covers its middle and leaves a band of 6 showing.
        ring.Place(Layout.Centre, Vector2.Zero, new Vector2(Layout.PerkIcon + 2 * Layout.ActiveRing));
        ring.Color = UiPalette.Success;
        ring.CornerRadius = Layout.PerkIcon / 2 + Layout.ActiveRing;
        var background = UiObjects.Create<Image>("Background", root.Transform);
        background.RectTransform.Stretch();
        background.Color = UiPalette.Panel;
        background.CornerRadius = Layout.PerkIcon / 2;
        // The button sits on the background, not on the root, so the ring and the unlock level are
        // outside the object that is pressed.
        var button = background.SceneObject.AddComponent<Button>();
        var glyph = UiKit.Block("Icon", background.Transform, UiPalette.Points);
        glyph.Place(Layout.Top, new Vector2(0, 10), new Vector2(40));
        var value = UiKit.Text("Value", background.Transform, "", 20, UiPalette.Text);
        value.Place(Layout.Bottom, new Vector2(0, -8), new Vector2(Layout.PerkIcon, 26));
        var level = UiKit.Text("Unlock Level", root.Transform, "", 20, UiPalette.Muted);
        // The positive offset pushes the label out below the icon: it is 26 high with its lower
        // edge 30 down, so it starts 4 under the icon's edge.
        level.Place(Layout.Bottom, new Vector2(0, 30), new Vector2(Layout.PerkIcon, 26));
        var icon = root.AddComponent<PerkIcon>();
        (icon.button, icon.icon, icon.valueLabel, icon.levelLabel, icon.unlockedBG) = (button, glyph, value, level, ring.SceneObject);
        return root;
    }

    /// <summary>
    /// The template has a height of 6 and no width, so a line made from it shows nothing until it
    /// is given a length.
    /// </summary>
    private static SceneObject LineTemplate()
    {
        var line = SceneObject.WithTransform<RectTransform>("Perk Line");
        ((RectTransform)line.Transform).SizeDelta = new Vector2(0, 6);
        var image = line.AddComponent<Image>();
        image.Color = UiPalette.Muted;
        return line;
    }

    /// <summary>
    /// Builds one stat's row and returns its widget, which the caller stores in the view's field
    /// for that stat. The stat sets the object names and the widget's type, while the index only
    /// sets the row's place.
    /// </summary>
    private static StatButtonWidget StatRow(Transform root, StatType stat, string name, string nameKey, int index)
    {
        // Each row starts 132 + 16 = 148 below the one before: 430, 578 and 726 for the indexes 0
        // to 2. The note under the rows uses the same sum with 3 and starts at 874, so a fourth
        // row would need it moved.
        var top = Layout.RowsTop + index * (Layout.RowHeight + Layout.RowGap);
        var row = UiKit.Block($"{stat} Row", root, Color.White);
        row.Sprite = "panel";
        row.Place(Layout.Top, new Vector2(0, top), new Vector2(Layout.Width, Layout.RowHeight));
        UiKit.Text("Name", row.Transform, name, Layout.NameFont, UiPalette.Text, HorizontalAlign.Left).Localized(nameKey)
            .Place(Layout.TopLeft, new Vector2(24, 20), new Vector2(200, 48));
        var level = UiKit.Text("Level", row.Transform, "", Layout.Font, UiPalette.Muted, HorizontalAlign.Left);
        level.Place(Layout.TopLeft, new Vector2(24, 72), new Vector2(200, 36));
        // Between the name and the buy button: the bonus now and after buying, under the words that say so.
        var caption = UiKit.Text("Bonus Caption", row.Transform, "", Layout.Font - 4, UiPalette.Muted);
        // The offsets count from the row's middle: the caption covers 26 to 54 of the row's 132
        // and the bonus 54 to 98, so they touch without overlapping.
        caption.Place(Layout.Centre, new Vector2(-28, -26), new Vector2(140, 28));
        var value = UiKit.Text("Bonus", row.Transform, "", Layout.ValueFont, UiPalette.Success);
        value.Place(Layout.Centre, new Vector2(-28, 10), new Vector2(140, 44));

        var glow = UiKit.Block("Can Afford", row.Transform, UiPalette.Coins, UiKit.ButtonCorner + 4);
        // The glow is 8 larger than the button both ways and 4 nearer to the row's edge, so it
        // shows as an even rim of 4. It has to be created before the button to lie behind it.
        glow.Place(new Vector2(1f, 0.5f), new Vector2(-20, 0), Layout.StatBuySize + new Vector2(8));
        var buy = UiKit.Button(StatButton(stat), row.Transform, "", UiPalette.Border);
        buy.Place(new Vector2(1f, 0.5f), new Vector2(-24, 0), Layout.StatBuySize);
        var coin = UiKit.Block("Coin", buy.Transform, Color.White);
        coin.Sprite = "icon.coin";
        coin.Place(new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(36));
        var price = UiKit.Text("Price", buy.Transform, "", Layout.NameFont, UiPalette.Coins, HorizontalAlign.Left);
        // The coin ends at 18 + 36 = 54 and the price starts at 64; taking 72 off the button's
        // width of 176 leaves 104 for it and 8 free at the right end.
        price.Place(new Vector2(0f, 0.5f), new Vector2(64, 0), new Vector2(Layout.StatBuySize.X - 72, Layout.StatBuySize.Y));

        // The widget gets every part of the row that changes, including the row's own image as its
        // background. The name is left out, since it is fixed and localized.
        var widget = row.SceneObject.AddComponent<StatButtonWidget>();
        widget.statType = stat;
        (widget.button, widget.background, widget.canAffordVFX) = (buy, row, glow.SceneObject);
        (widget.levelText, widget.priceText, widget.priceIcon, widget.valueText, widget.valueCaption) = (level, price, coin, value, caption);
        (widget.canAffordColor, widget.notAffordColor, widget.maxColor) = (UiPalette.Coins, UiPalette.Muted, UiPalette.Success);
        return widget;
    }

    private static PerkDetailsPopup Details(Transform root)
    {
        var panel = UiKit.Block(DetailsName, root, Color.White);
        panel.Sprite = "panel";
        var rect = panel.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Layout.TopLeft;
        // The pivot is the middle of the top edge while the anchor is the root's top left corner,
        // so a position given to the panel says where its top middle goes. None is set here,
        // because the panel belongs to no fixed place on the screen.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = Layout.DetailsSize;
        panel.SceneObject.AddComponent<CanvasGroup>();
        // A tap on it closes it, and so does the back key, before the screen under it.
        panel.SceneObject.AddComponent<Button>();
        panel.SceneObject.AddComponent<HardwareButton>();
        var name = UiKit.Text("Name", panel.Transform, "", 30, UiPalette.Points);
        name.Place(Layout.Top, new Vector2(0, 16), new Vector2(Layout.DetailsSize.X - 24, 40));
        var description = UiKit.Text("Description", panel.Transform, "", 22, UiPalette.Text);
        description.Place(Layout.Top, new Vector2(0, 60), new Vector2(Layout.DetailsSize.X - 32, 70));
        var state = UiKit.Text("State", panel.Transform, "", 20, UiPalette.Muted);
        state.Place(Layout.Top, new Vector2(0, Layout.DetailsStateTop), new Vector2(Layout.DetailsSize.X - 32, 56));

        var buy = UiKit.Button(BuyPerkButton, panel.Transform, "", UiPalette.Border);
        buy.Place(Layout.Bottom, new Vector2(0, -18), Layout.BuyPerkSize);
        var coin = UiKit.Block("Coin", buy.Transform, Color.White);
        coin.Sprite = "icon.coin";
        coin.Place(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(32));
        var price = UiKit.Text("Price", buy.Transform, "", 30, UiPalette.Coins, HorizontalAlign.Left);
        price.Place(new Vector2(0f, 0.5f), new Vector2(58, 0), new Vector2(Layout.BuyPerkSize.X - 64, Layout.BuyPerkSize.Y));
        // The state text lies on the panel, outside the button, yet it is handed to this
        // component, so price and state are governed from one place.
        var offer = buy.SceneObject.AddComponent<PlayerUpgradeTreeBuyButton>();
        (offer.button, offer.priceText, offer.canAffordColor, offer.notAffordColor) = (buy, price, UiPalette.Coins, UiPalette.Muted);
        (offer.stateText, offer.activeColor, offer.stateColor) = (state, UiPalette.Success, UiPalette.Muted);

        var popup = panel.SceneObject.AddComponent<PerkDetailsPopup>();
        (popup.labelText, popup.descriptionText, popup.buyButton) = (name, description, offer);
        return popup;
    }

    /// <summary>
    /// The frame both popups share: a shade over the whole window, a panel with a title, and a
    /// closing button that also takes the back key. The group comes back through the out parameter
    /// because the callers put their widget on its object, the holder, so that it governs the shade
    /// together with the panel.
    /// </summary>
    private static (Image Panel, Button Close) Popup(Transform root, string name, string title, string titleKey, out CanvasGroup group)
    {
        var holder = UiObjects.Create(name, root).Stretch();
        group = holder.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Backdrop("Shade", holder, UiPalette.Overlay);
        var panel = UiKit.Block("Panel", holder, Color.White);
        panel.Sprite = "panel";
        panel.Place(Layout.Centre, Vector2.Zero, Layout.PopupSize);
        UiKit.Text("Title", panel.Transform, title, 44, UiPalette.Points).Localized(titleKey).Place(Layout.Top, new Vector2(0, 24), new Vector2(Layout.PopupSize.X - 32, 56));
        var close = UiKit.Button(PopupCloseButton, panel.Transform, "OK", UiPalette.Success, 36).Localized("popup.ok").TakesBackKey();
        close.Place(Layout.Bottom, new Vector2(0, -24), Layout.PopupButtonSize);
        return (panel, close);
    }

    private static LevelUpPopupWidget LevelUpPopup(Transform root)
    {
        var (panel, close) = Popup(root, LevelUpName, "Level up!", "popup.level_up", out var group);
        UiKit.Text("Caption", panel.Transform, "Your hero is now level", 26, UiPalette.Muted).Localized("popup.level_up.text").Place(Layout.Top, new Vector2(0, 96), new Vector2(Layout.PopupSize.X - 32, 40));
        var level = UiKit.Text("Level", panel.Transform, "", 96, UiPalette.Text);
        // The number ends at 140 + 110 = 250, clear of the closing button, which starts at 400 -
        // 24 - 80 = 296.
        level.Place(Layout.Top, new Vector2(0, 140), new Vector2(Layout.PopupSize.X - 32, 110));
        var popup = group.SceneObject.AddComponent<LevelUpPopupWidget>();
        (popup.closeButton, popup.canvasGroup, popup.levelText) = (close, group, level);
        return popup;
    }

    private static RewardPopupWidget RewardPopup(Transform root)
    {
        var (panel, close) = Popup(root, RewardName, "New perk!", "popup.new_perk", out var group);
        var perk = UiObjects.Create("Perk Reward", panel.Transform).Place(Layout.Top, new Vector2(0, 90), new Vector2(Layout.PopupSize.X - 32, 190));
        var icon = UiKit.Block("Icon", perk, UiPalette.Points);
        icon.Place(Layout.Top, Vector2.Zero, new Vector2(72));
        var label = UiKit.Text("Label", perk, "", 30, UiPalette.Text);
        label.Place(Layout.Top, new Vector2(0, 84), new Vector2(Layout.PopupSize.X - 32, 44));
        var value = UiKit.Text("Value", perk, "", 40, UiPalette.Points);
        value.Place(Layout.Top, new Vector2(0, 132), new Vector2(Layout.PopupSize.X - 32, 52));

        // Takes the same rectangle as the perk reward, so only one of the two can be shown at a
        // time. The widget gets both objects to choose from.
        var cards = UiObjects.Create("Card Set Reward", panel.Transform).Place(Layout.Top, new Vector2(0, 90), new Vector2(Layout.PopupSize.X - 32, 190));
        var fresh = UiKit.Text("Label", cards, "New items join your runs", 28, UiPalette.Text).Localized("popup.new_items");
        fresh.Place(Layout.Top, Vector2.Zero, new Vector2(Layout.PopupSize.X - 32, 44));
        var moreOften = UiKit.Text("More Often Label", cards, "These items are in your runs already: now they come up more often", 24, UiPalette.Text)
            .Localized("popup.new_items.more");
        // Shares its place with the label above: one covers 0 to 44 and the other -6 to 58, so
        // they are alternatives and not two lines. Both end before the items at 64.
        moreOften.Place(Layout.Top, new Vector2(0, -6), new Vector2(Layout.PopupSize.X - 32, 64));
        var items = UiObjects.Create("Items", cards).Place(Layout.Top, new Vector2(0, 64), new Vector2(Layout.PopupSize.X - 32, 88));
        var row = items.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        // With an alignment of 0.5 along the row, the items stay centred whatever their number.
        row.AlignAlong = 0.5f;

        var popup = group.SceneObject.AddComponent<RewardPopupWidget>();
        (popup.closeButton, popup.canvasGroup) = (close, group);
        (popup.perkReward, popup.perkIcon, popup.perkRewardLabel, popup.perkRewardText) = (perk.SceneObject, icon, label, value);
        (popup.cardSetReward, popup.itemsParent, popup.rewardItemPrefab) = (cards.SceneObject, items, ItemTemplate());
        (popup.newItemsLabel, popup.moreOftenLabel) = (fresh.SceneObject, moreOften.SceneObject);
        return popup;
    }

    /// <summary>
    /// The template for one item of a card set. It is 80 square, which fits the items row's height
    /// of 88, and its single image serves as the widget's icon.
    /// </summary>
    private static SceneObject ItemTemplate()
    {
        var root = SceneObject.WithTransform<RectTransform>("Reward Item");
        ((RectTransform)root.Transform).SizeDelta = new Vector2(80);
        var image = root.AddComponent<Image>();
        image.Color = Color.White;
        root.AddComponent<ItemRewardWidget>().icon = image;
        return root;
    }
}
