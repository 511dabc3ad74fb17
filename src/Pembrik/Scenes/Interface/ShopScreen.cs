/*
 * Builds the shop on its own canvas: a header, a preview of the worn skin, three pages lying in
 * the same place, and the tabs that choose between them. Build splits the skins by rarity between
 * the skins page and the chest page, fills the packs page from the purchase config, and then shows
 * the skins page alone. Tabs and the menu's shop button go through Opener, which gives each button
 * the shop window, the shared list of pages and the page it leads to. The state windows must exist
 * before Build runs, because the menu button is placed inside one of them.
 */
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Localization;
using Pembrik.Common.Sound;
using Pembrik.Content.Configs;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Audio;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Onboarding;
using Pembrik.Features.Purchases;
using Pembrik.Features.Shop;
using Pembrik.Features.Skins;

namespace Pembrik.Scenes.Interface;

/// <summary>
/// The shop over the main menu: the worn skin at the top, three pages (skins, the chest room, packs) under their
/// tabs, and the way out at the foot. The menu's shop button and the after-level offers open it on a page.
/// </summary>
public static class ShopScreen
{
    public const int SortOrder = 30;
    public const string WindowName = "Shop Window";
    public const string OpenButton = "Shop";
    public const string CloseButton = "Close Shop";
    public const string SkinsTab = "Skins Tab";
    public const string ChestTab = "Chest Tab";
    public const string PacksTab = "Packs Tab";
    public const string ChestRoomButton = "Open Chest";

    /// <summary>
    /// The name belongs to the coloured rim, the card's outermost object, which also carries its
    /// ShopItemView; the block inside is plainly called "Card".
    /// </summary>
    public static string CardName(Skin skin) => $"Skin {skin.name}";

    public static string BuyButtonName(Skin skin) => $"Buy {skin.name}";

    public static string VideoButtonName(Skin skin) => $"Video {skin.name}";
    public const string PriceNoteName = "Price Note";

    public static string WearButtonName(Skin skin) => $"Wear {skin.name}";

    public static string PackButtonName(IAPDefinition pack) => $"Buy {pack.iapName}";

    private static class Layout
    {
        public static readonly Vector2 TopLeft = Vector2.Zero;
        public static readonly Vector2 Top = new(0.5f, 0f);
        public static readonly Vector2 TopRight = new(1f, 0f);
        public static readonly Vector2 Bottom = new(0.5f, 1f);
        public const float Width = DesignSize.Width - 2 * UiKit.SafeMargin;
        public const float Corner = 20;

        // The title and the way out as on the upgrade screen; the wallet row where every screen has it.
        public static readonly Vector2 TitlePosition = new(0, 28);
        /// <summary>
        /// Being centred, the title gives up 80 on each side, which leaves the 72 wide close button
        /// its place at the right with 8 to spare.
        /// </summary>
        public static readonly Vector2 TitleSize = new(Width - 160, 72);
        public const float TitleFont = 56;
        public static readonly Vector2 CloseSize = new(72, 72);
        public const float CloseFont = 30;

        public static readonly Vector2 PreviewPosition = new(0, FightLayout.WalletRowTop + FightLayout.WalletRowHeight + 14);
        public static readonly Vector2 PreviewSize = new(Width, 190);
        public static readonly Vector2 PivotSize = new(112, 150);
        public const float PreviewNameFont = 26;

        /// <summary>
        /// Tabs, pages and cards are tied by hand: the tabs end at 386 + 54 = 440, and PageTop adds
        /// a gap of 12 to reach 452. Moving or resizing the tabs means changing PageTop as well.
        /// </summary>
        public const float TabsTop = 386;
        public static readonly Vector2 TabSize = new(156, 54);
        public const float TabGap = 12;
        public const float TabFont = 26;

        public const float PageTop = 452;
        /// <summary>
        /// The height holds exactly two rows of cards, 2 * 228 + 12 = 468.
        /// </summary>
        public static readonly Vector2 PageSize = new(Width, 468);

        // Tall enough that the lowest of two buttons keeps clear of the card's rim.
        public static readonly Vector2 CardSize = new(156, 228);
        public const float CardGap = 12;
        public const int Columns = 3;
        public static readonly Vector2 CardPreviewSize = new(72, 96);
        public const float CardNameTop = 98;
        public const float CardNameFont = 20;
        public const float TokensTop = 128;
        public static readonly Vector2 CardButtonSize = new(140, 32);
        public const float CardButtonFont = 18;
        public const float SingleButtonTop = 168;
        /// <summary>
        /// With two buttons the first covers 146 to 178 and the second 184 to 216. The inside of
        /// the card is 222 high once the rim is taken off, so 6 remains below, and the token row
        /// above ends at 138.
        /// </summary>
        public const float FirstOfTwoTop = 146;
        public const float SecondOfTwoTop = 184;
        public const float PriceNoteFont = 18;

        // Below the menu's Play button, clear of the upgrade button above it.
        public static readonly Vector2 MenuButtonPosition = new(0, -36);
        public static readonly Vector2 MenuButtonSize = new(260, 64);
        public const float MenuButtonFont = 34;
    }

    /// <summary>Builds the shop on its own canvas and puts its buttons on the main menu and the won level's screen.</summary>
    public static void Build(Scene scene, Transform stateWindows, SkinsConfig skins, IAPConfig packs)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Shop", SortOrder);
        var window = UiKit.Window(WindowName, canvas.Transform);
        UiKit.Backdrop("Shade", window.Transform, UiPalette.Background);
        Header(window.Transform);
        Preview(window.Transform);

        var skinsPage = Page(window.Transform, "Skins Page");
        var chestPage = Page(window.Transform, "Chest Page");
        var packsPage = Page(window.Transform, "Packs Page");
        // One list is shared by all the openers, so each of them can reach the pages it has to
        // leave as well as the one it selects.
        var pages = new List<ShopPageView> { skinsPage, chestPage, packsPage };
        Tab(window.Transform, SkinsTab, "Skins", 0, window, pages, skinsPage);
        Tab(window.Transform, ChestTab, "Chest", 1, window, pages, chestPage);
        Tab(window.Transform, PacksTab, "Packs", 2, window, pages, packsPage);

        // Made into a list because it is used twice: for the cards, and for their number, which
        // tells the price note where the grid ends. Chest skins are left out here and go to the
        // chest page, so no skin appears on both.
        var onSale = skins.skins.Where(s => s.rarity != Rarity.Chest).ToList();
        Cards(skinsPage.Transform, onSale);
        PriceNote(skinsPage.Transform, onSale.Count);
        Cards(chestPage.Transform, skins.skins.Where(s => s.rarity == Rarity.Chest));
        ChestFooter(chestPage.Transform);
        Packs(packsPage.Transform, packs);
        // The pages cover one another, so just the skins page starts shown. This follows the Tab
        // calls because a page lights its own tab and needs the references they set.
        foreach (var page in pages)
            page.Show(page == skinsPage);

        var footer = window.SceneObject.AddComponent<ShopFooter>();
        footer.shop = window;
        footer.closeButton = UiKit.Button(CloseButton, window.Transform, "X", UiPalette.Border, Layout.CloseFont).Localized("button.close").TakesBackKey();
        footer.closeButton.Place(Layout.TopRight, new Vector2(-UiKit.SafeMargin, Layout.TitlePosition.Y), Layout.CloseSize);
        footer.closeButton.SceneObject.GetComponentInChildren<Label>()!.Color = UiPalette.Text;

        // Needs the main menu's window to be under stateWindows already; WindowOf throws otherwise
        // and the build stops here.
        MenuButton(stateWindows, window, pages, skinsPage);
        AfterLevelOffers.Build(stateWindows, window, pages, skinsPage, chestPage);
    }

    private static void Header(Transform window)
    {
        UiKit.Text("Title", window, "Shop", Layout.TitleFont, UiPalette.Points).Localized("shop.title").Place(Layout.Top, Layout.TitlePosition, Layout.TitleSize);
        WalletRow.Build(window, inRun: false);
    }

    /// <summary>
    /// The pivot and the name are left empty, and CurrentSkinPreview receives both to present the
    /// worn skin.
    /// </summary>
    private static void Preview(Transform window)
    {
        var panel = UiKit.Block("Preview", window, UiPalette.Panel, Layout.Corner);
        panel.Place(Layout.Top, Layout.PreviewPosition, Layout.PreviewSize);
        var pivot = UiObjects.Create("Pivot", panel.Transform).Place(Layout.Top, new Vector2(0, 8), Layout.PivotSize);
        var name = UiKit.Text("Worn Skin", panel.Transform, "", Layout.PreviewNameFont, UiPalette.Text);
        name.Place(Layout.Bottom, new Vector2(0, -6), new Vector2(Layout.Width, 32));
        var preview = panel.SceneObject.AddComponent<CurrentSkinPreview>();
        preview.pivot = pivot.SceneObject;
        preview.nameLabel = name;
    }

    /// <summary>
    /// The page comes back without its tab or caption references; Tab has to be called for it
    /// before it is shown.
    /// </summary>
    private static ShopPageView Page(Transform window, string name)
    {
        var page = UiObjects.Create(name, window).Place(Layout.Top, new Vector2(0, Layout.PageTop), Layout.PageSize);
        var view = page.SceneObject.AddComponent<ShopPageView>();
        view.tabColor = UiPalette.Border;
        view.selectedTabColor = UiPalette.Action;
        return view;
    }

    /// <summary>
    /// The caption does double duty: in lower case it completes the localisation key, so "Skins"
    /// gives "shop.tab.skins". Changing the English word here changes the key as well.
    /// </summary>
    private static void Tab(Transform window, string name, string caption, int index, Window shop, List<ShopPageView> pages, ShopPageView page)
    {
        // Three tabs and two gaps take 3 * 156 + 2 * 12 = 492, centred on the design width, and
        // each index moves 168 to the right. Cards have the same width and gap, so the tabs stand
        // above the card columns.
        var left = (DesignSize.Width - 3 * Layout.TabSize.X - 2 * Layout.TabGap) / 2 + index * (Layout.TabSize.X + Layout.TabGap);
        var tab = UiKit.Button(name, window, caption, UiPalette.Border, Layout.TabFont).Localized("shop.tab." + caption.ToLowerInvariant());
        tab.Place(Layout.TopLeft, new Vector2(left, Layout.TabsTop), Layout.TabSize);
        var tabCaption = tab.SceneObject.GetComponentInChildren<Label>()!;
        tabCaption.Color = UiPalette.Text;
        // The page lights its tab and colours its caption; a tab dimmed by the shop's fade must not recolour it.
        tabCaption.SceneObject.GetComponent<InactiveCaptionColor>()!.Enabled = false;
        // The cast requires the button's target graphic to be an Image; another kind of graphic
        // would throw while the shop is being built.
        page.tab = (Image)tab.TargetGraphic!;
        (page.tabCaption, page.captionColor, page.selectedCaptionColor) = (tabCaption, UiPalette.Text, UiPalette.Background);
        Opener(tab, shop, pages, page);
    }

    /// <summary>
    /// Used for the tabs inside the shop and for the button outside it alike, which is why the
    /// window is passed along with the page.
    /// </summary>
    internal static void Opener(Button button, Window shop, List<ShopPageView> pages, ShopPageView page)
    {
        var select = button.SceneObject.AddComponent<SelectShopPage>();
        select.shop = shop;
        select.pages = pages;
        select.page = page;
    }

    /// <summary>
    /// Fills the grid row by row in the order the skins arrive. Index 4 gives column 1 and row 1,
    /// so that card stands 168 right of the first and 240 below it. An empty sequence adds nothing.
    /// </summary>
    private static void Cards(Transform page, IEnumerable<Skin> skins)
    {
        var index = 0;
        foreach (var skin in skins)
        {
            var column = index % Layout.Columns;
            var row = index / Layout.Columns;
            var left = (Layout.PageSize.X - Layout.Columns * Layout.CardSize.X - (Layout.Columns - 1) * Layout.CardGap) / 2;
            var at = new Vector2(left + column * (Layout.CardSize.X + Layout.CardGap), row * (Layout.CardSize.Y + Layout.CardGap));
            Card(page, skin, at);
            index++;
        }
    }

    /// <summary>
    /// Why a price went up: each purchase doubles the next price for skins of its rarity. The note takes the first
    /// free slot of the grid.
    /// </summary>
    private static void PriceNote(Transform page, int cards)
    {
        // The number of cards is also the index of the next free slot, so this must use the same
        // arithmetic as Cards. After four cards the note lands in column 1 of row 1 and takes the
        // two slots left there, 2 * 168 - 12 = 324 wide; after three it has a whole row of 492.
        var column = cards % Layout.Columns;
        var row = cards / Layout.Columns;
        var left = (Layout.PageSize.X - Layout.Columns * Layout.CardSize.X - (Layout.Columns - 1) * Layout.CardGap) / 2;
        var at = new Vector2(left + column * (Layout.CardSize.X + Layout.CardGap), row * (Layout.CardSize.Y + Layout.CardGap));
        var width = (Layout.Columns - column) * (Layout.CardSize.X + Layout.CardGap) - Layout.CardGap;
        UiKit.Text(PriceNoteName, page, "Each purchase doubles the next price for skins of its kind.", Layout.PriceNoteFont, UiPalette.Muted)
            .Localized("shop.price_note").Place(Layout.TopLeft, at, new Vector2(width, Layout.CardSize.Y / 2));
    }

    /// <summary>
    /// Creates the controls for the states a skin can be in and hands them to ShopItemView. The
    /// wear button and the worn label share one spot, and the locked label or the buy button
    /// overlaps it, so they are meant to be shown one at a time.
    /// </summary>
    private static void Card(Transform page, Skin skin, Vector2 at)
    {
        var rim = UiKit.Block(CardName(skin), page, RarityColor(skin.rarity), Layout.Corner);
        rim.Place(Layout.TopLeft, at, Layout.CardSize);
        // Inset by 3 on each side, so the rarity colour shows as a rim, with the corner radius
        // reduced by the same 3 to keep the curves parallel.
        var card = UiKit.Block("Card", rim.Transform, UiPalette.Panel, Layout.Corner - 3);
        card.Stretch(3, 3, 3, 3);
        var view = rim.SceneObject.AddComponent<ShopItemView>();
        view.skin = skin;
        // A skin without preview graphics still gets its card, just without a picture.
        if (skin.previewGraphics is { } look)
        {
            var holder = UiObjects.Create("Look", card.Transform).Place(Layout.Top, new Vector2(0, 6), Layout.CardPreviewSize);
            SceneObject.Instantiate(look, holder);
        }
        view.nameLabel = UiKit.Text("Name", card.Transform, skin.DisplayName, Layout.CardNameFont, UiPalette.Text);
        view.nameLabel.Place(Layout.Top, new Vector2(0, Layout.CardNameTop), new Vector2(Layout.CardSize.X - 8, 24));

        view.wearButton = UiKit.Button(WearButtonName(skin), card.Transform, "Wear", UiPalette.Success, Layout.CardButtonFont + 4).Localized("shop.wear");
        view.wearButton.Place(Layout.Top, new Vector2(0, Layout.SingleButtonTop - 8), Layout.CardButtonSize + new Vector2(0, 12));
        view.wornLabel = UiKit.Text("Worn", card.Transform, "Worn", Layout.CardButtonFont + 4, UiPalette.Success).Localized("shop.worn");
        view.wornLabel.Place(Layout.Top, new Vector2(0, Layout.SingleButtonTop - 8), Layout.CardButtonSize + new Vector2(0, 12));

        // A chest skin cannot be bought, so its card ends here with the locked label. Its buy
        // button, video button and tokens are not set, and code reading them from the view must
        // allow for that.
        if (skin.rarity == Rarity.Chest)
        {
            view.lockedLabel = UiKit.Text("In The Chest", card.Transform, "In the chest", Layout.CardButtonFont, UiPalette.Keys).Localized("shop.in_chest");
            view.lockedLabel.Place(Layout.Top, new Vector2(0, Layout.SingleButtonTop), Layout.CardButtonSize);
            return;
        }
        // A skin that can also be unlocked by video needs room for two buttons, so the buy button
        // moves up from 168 to 146. Gem prices get the gem colour, and any other price type the
        // coin colour.
        var two = skin.unlockByVideo;
        view.buyButton = PriceButton<ResourceShopButton>(card.Transform, BuyButtonName(skin), two ? Layout.FirstOfTwoTop : Layout.SingleButtonTop,
            skin.priceType == ResourceType.Gem ? UiPalette.Gems : UiPalette.Coins);
        view.buyButton.skin = skin;
        if (two)
        {
            view.videoButton = PriceButton<RVShopButton>(card.Transform, VideoButtonName(skin), Layout.SecondOfTwoTop, UiPalette.Action);
            view.videoButton.skin = skin;
        }
        // Progress is worth showing only when more than one token is needed; for one or none the
        // row is left out.
        if (skin.unlockTokens > 1)
            view.tokens = Tokens(card.Transform, skin.rarity);
    }

    /// <summary>
    /// The type argument chooses how the button pays: resources, a video or a store purchase. The
    /// caption starts empty, and the caller still has to set the skin or product the button sells.
    /// </summary>
    private static T PriceButton<T>(Transform card, string name, float top, Color color) where T : ShopPurchaseButton, new()
    {
        var button = UiKit.Button(name, card, "", color, Layout.CardButtonFont);
        button.Place(Layout.Top, new Vector2(0, top), Layout.CardButtonSize);
        var view = button.SceneObject.AddComponent<T>();
        view.button = button;
        view.label = button.SceneObject.GetComponentInChildren<Label>();
        return view;
    }

    /// <summary>
    /// The row is 140 wide and its track stops 48 short of the right edge, leaving a gap of 4
    /// before the 44 wide count. The view is told the rarity and not the skin.
    /// </summary>
    private static ItemTokensView Tokens(Transform card, Rarity rarity)
    {
        var row = UiObjects.Create("Tokens", card).Place(Layout.Top, new Vector2(0, Layout.TokensTop), new Vector2(Layout.CardButtonSize.X, 10));
        var track = UiKit.Block("Track", row, UiPalette.Border, 4);
        track.Stretch(0, 0, 48, 0);
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Gems, 4);
        fill.Stretch();
        // The fill covers the whole track and is revealed from one side by its fill amount, so
        // progress needs no resizing.
        fill.FillMethod = FillMethod.Horizontal;
        var label = UiKit.Text("Count", row, "", 18, UiPalette.Text, HorizontalAlign.Right);
        label.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(44, 20));
        var view = row.SceneObject.AddComponent<ItemTokensView>();
        view.rarity = rarity;
        view.label = label;
        view.progressImage = fill;
        return view;
    }

    /// <summary>
    /// Starts below a single row of cards, at 228 + 2 * 12 = 252, and takes the remaining 216 of
    /// the page. That holds for up to three chest skins; a fourth would open a second row at 240,
    /// under this footer.
    /// </summary>
    private static void ChestFooter(Transform page)
    {
        var top = Layout.CardSize.Y + 2 * Layout.CardGap;
        var footer = UiObjects.Create("Chest Footer", page).Place(Layout.Top, new Vector2(0, top), new Vector2(Layout.Width, Layout.PageSize.Y - top));
        var view = footer.SceneObject.AddComponent<ChestSectionFooter>();
        var noKeys = UiKit.Text("No Keys", footer, "Find 3 keys in the dungeon to open the chest.", 24, UiPalette.Keys).Localized("shop.no_keys");
        noKeys.Place(Layout.Top, new Vector2(0, 10), new Vector2(Layout.Width, 60));
        view.noKeys = noKeys.SceneObject;
        // Stands at the same height as the "No Keys" text, as its alternative; ChestSectionFooter
        // holds both objects. The button is also given to the animator, along with the label for
        // the result.
        var open = UiKit.Button(ChestRoomButton, footer, "Open the chest (3 keys)", UiPalette.Keys, 26).Localized("shop.open_chest");
        open.Place(Layout.Top, new Vector2(0, 10), new Vector2(340, 72));
        view.chestRoomButton = open.SceneObject;
        var result = UiKit.Text("Chest Result", footer, "", 26, UiPalette.Points);
        result.Place(Layout.Top, new Vector2(0, 100), new Vector2(Layout.Width, 50));
        var animator = footer.SceneObject.AddComponent<UnlockRandomSkinAnimator>();
        animator.button = open;
        animator.result = result;
    }

    private static void Packs(Transform page, IAPConfig packs)
    {
        // Half the width less the gap, so two packs fill the page. The cards run in one line
        // without wrapping, and a third would start beyond the page's right edge.
        var size = new Vector2((Layout.Width - Layout.CardGap) / 2, 260);
        for (var i = 0; i < packs.inAppConfig.Count; i++)
        {
            var pack = packs.inAppConfig[i];
            // Decides the icon, the amount, the wording and the colour. Any product other than the
            // gem pack is presented as coins, so a new kind of pack needs its own case here.
            var gems = pack.productId == ConfirmGemPackIAPSystem.GEM_PACK;
            var card = UiKit.Block(pack.iapName, page, UiPalette.Panel, Layout.Corner);
            card.Place(Layout.TopLeft, new Vector2(i * (size.X + Layout.CardGap), 0), size);
            var icon = UiObjects.Create<Image>("Icon", card.Transform);
            icon.Sprite = gems ? "icon.gem" : "icon.coin";
            icon.Place(Layout.Top, new Vector2(0, 20), new Vector2(72));
            UiKit.Text("Name", card.Transform, pack.iapName, 24, UiPalette.Text).LocalizedText(LocalizedText.ContentCode("pack", pack.iapName, "name")).Place(Layout.Top, new Vector2(0, 104), new Vector2(size.X - 12, 32));
            var amount = gems ? ConfirmGemPackIAPSystem.Gems : ConfirmCoinPackIAPSystem.Coins;
            var reward = UiKit.Text("Reward", card.Transform, gems ? "{0} gems" : "{0} coins", 26, gems ? UiPalette.Gems : UiPalette.Coins)
                .LocalizedText(gems ? "price.gems" : "price.coins", amount);
            reward.Place(Layout.Top, new Vector2(0, 140), new Vector2(size.X - 12, 32));
            // PriceButton gives it the size of a skin card's button, so it is enlarged straight
            // afterwards. From 190 it then reaches 238 of the card's 260.
            var buy = PriceButton<IAPResourceShopButton>(card.Transform, PackButtonName(pack), 190, UiPalette.Points);
            ((RectTransform)buy.Transform).SizeDelta = new Vector2(size.X - 40, 48);
            buy.productId = pack.productId;
            buy.label!.FontSize = 24;

            // Belongs to the page rather than the card, and begins 8 below the card's lower edge
            // so that longer messages have room.
            var status = UiKit.Text(pack.iapName + " Status", page, "", 20, UiPalette.Muted);
            status.Place(Layout.TopLeft, new Vector2(i * (size.X + Layout.CardGap), size.Y + 8), new Vector2(size.X, 90));
            // Works with the same button and product id as the IAPResourceShopButton above, so
            // both components must be given the same pack.
            var state = card.SceneObject.AddComponent<IAPBuyButton>();
            state.iap = pack.productId;
            state.button = buy.button;
            state.label = status;
            state.purchaseSound = PurchaseSound(card.Transform);
            card.SceneObject.AddComponent<PackPurchaseStatus>();
        }
    }

    /// <summary>The chime of a confirmed purchase, on the card's own sound player.</summary>
    private static SoundPlayer PurchaseSound(Transform card)
    {
        var holder = new SceneObject("Purchase Sound");
        holder.Transform.SetParent(card, worldPositionStays: false);
        // Without this the chime could sound as soon as the shop is built, rather than on a
        // purchase.
        holder.AddComponent<AudioSource>().PlayOnAwake = false;
        var player = holder.AddComponent<SoundPlayer>();
        holder.AddComponent<SoundPlayerClips>().sounds = [PurchaseClip];
        return player;
    }

    public const string PurchaseClip = "buyOk";

    /// <summary>
    /// Places the button in the main menu's window, not in the shop's, and leads to the skins page
    /// whichever page was open last.
    /// </summary>
    private static void MenuButton(Transform stateWindows, Window shop, List<ShopPageView> pages, ShopPageView page)
    {
        var menu = WindowOf(stateWindows, GameState.MainMenu);
        var button = UiKit.Button(OpenButton, menu, "Shop", UiPalette.Gems, Layout.MenuButtonFont).Localized("shop.open");
        button.Place(Layout.Bottom, Layout.MenuButtonPosition, Layout.MenuButtonSize);
        Opener(button, shop, pages, page);
        button.MarkAs(TutorialTargets.ShopButton);
        // The menu's tutorial introduces the shop: the button comes up with it.
        button.SceneObject.AddComponent<DisableUIBeforeOnboarding>()._onboardingUniqueKey = InterfaceScene.MainMenuTutorialKey;
    }

    /// <summary>
    /// Searches inactive windows too, since a state's window may well be hidden while the interface
    /// is built. The first match wins, and a missing window throws with the state's name instead of
    /// passing a null on.
    /// </summary>
    internal static Transform WindowOf(Transform stateWindows, GameState state) =>
        stateWindows.SceneObject.GetComponentsInChildren<GameStateWindow>(includeInactive: true)
            .FirstOrDefault(window => window.state == state)?.Transform
        ?? throw new InvalidOperationException($"The interface has no window for the state {state}.");

    /// <summary>
    /// Rarities without a case of their own share the muted colour, so a new one gets a plain rim
    /// until it is added here.
    /// </summary>
    private static Color RarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Epic => UiPalette.Gems,
        Rarity.Chest => UiPalette.Keys,
        _ => UiPalette.Muted,
    };
}
