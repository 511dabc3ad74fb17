/*
 * Buys skins, chests and packs by clicking the real shop buttons, then checks the wallet, the
 * hero's graphics and the texts on screen. Coins, keys, finished levels and purchase confirmations
 * come from the development console, so the tests that need them start the harness with
 * development: true. Console runs a command and lets the game settle, Wallet and HeroLook read the
 * outcome, and Skin finds the skin objects from which button and card names are built. Most tests
 * end by requiring that the host logged no errors.
 */
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.Purchases;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Shop;

/// <summary>The shop played through the pointer on the real game, as a new player meets it.</summary>
public class ShopFlowTests
{
    private static ResourceService Wallet(GameHarness game) => game.CoreContainer.Resolve<ResourceService>();

    /// <summary>
    /// Gives null while there is no player or its skin has no graphics yet, so it also serves as a
    /// sign that the hero is ready after a restart.
    /// </summary>
    private static string? HeroLook(GameHarness game) =>
        game.Contexts.game.playerEntity?.sceneNode.instance.GetComponentInChildren<SkinBehaviour>()?.CurrentGraphics?.Name;

    /// <summary>
    /// Drops the command's reply; a test that needs the reply calls Execute itself. The console is
    /// there only in a development run.
    /// </summary>
    private static void Console(GameHarness game, string line)
    {
        game.Setup.Console!.Execute(line);
        game.Settle();
    }

    [Fact]
    public void ANewPlayerBuysASkinForCoinsTheHeroWearsItAndWearsItAgainAfterARestart()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        Assert.Equal("Knight", HeroLook(game));
        // Exactly the price of one skin: the wallet is expected to be at 0 after the purchase.
        Console(game, "AddCoins 150");

        game.ClickButton(ShopScreen.OpenButton);
        Assert.True(game.IsOpen(ShopScreen.WindowName));
        game.ClickButton(ShopScreen.BuyButtonName(Skin("Ranger", game)));
        game.Settle();

        Assert.Equal(0, Wallet(game).GetAmount(ResourceType.Coin));
        Assert.Equal("Ranger", HeroLook(game));
        Assert.Equal("Ranger", game.Find("Worn Skin").GetComponent<Label>()!.Text);
        // Read after the purchase, so 300 is the price for a player who has already bought one
        // skin.
        Assert.Equal("300 coins", game.Find(ShopScreen.BuyButtonName(Skin("Ember", game))).GetComponentInChildren<Label>()!.Text);
        game.ClickButton(ShopScreen.CloseButton);
        Assert.False(game.IsOpen(ShopScreen.WindowName));

        Assert.Equal("started", game.TypeInConsole("RestartGame"));
        // Waits for the old scene to go first. Without this step the next wait could be met at
        // once by the scene that is about to be unloaded.
        game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Meadow) == null, "the restart");
        // The order of the conditions matters: hasGameState is checked before State is read, and
        // the hero's look comes last because the hero appears only once the scene is running.
        game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Meadow) != null && game.Contexts.meta.hasGameState
            && game.State == GameState.MainMenu && HeroLook(game) != null, "the main menu again");
        Assert.Equal("Ranger", HeroLook(game));

        // Raises the quit by hand, then reads the file through a fresh store to see what a next
        // start would find.
        game.Setup.ApplicationEvents.OnApplicationQuit();
        Assert.Equal("Ranger", new PlayerSettingsStore(game.DataFolder).GetString(SkinKeys.Current));
        Assert.Empty(game.Host.Errors);
    }

    private static Skin Skin(string name, GameHarness game) => game.CoreContainer.Resolve<SkinService>().GetSkinByName(name)!;

    /// <summary>
    /// A chest costs three keys: 3 - 3 leaves 0 and 4 - 3 leaves 1. Both remainders are too few for
    /// another chest, which is why the button must be gone afterwards in either case.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void TheChestRoomGivesAChestSkinForThreeKeysAndTheHeroWearsIt(int keys, int left)
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        Console(game, $"AddKeys {keys}");

        game.ClickButton(ShopScreen.OpenButton);
        game.ClickButton(ShopScreen.ChestTab);
        Assert.True(game.Find(ShopScreen.ChestRoomButton).ActiveSelf, $"{keys} keys open the chest");
        game.ClickButton(ShopScreen.ChestRoomButton);
        game.Settle();

        Assert.Equal(left, Wallet(game).GetAmount(ResourceType.Key));
        // The test does not fix which skin the chest gives; it takes the one now worn and checks
        // its rarity, the hero and the news text against it.
        var worn = game.Contexts.meta.currentSkin.value;
        Assert.Equal(Rarity.Chest, worn.rarity);
        Assert.Equal(worn.name, HeroLook(game));
        Assert.False(game.Find(ShopScreen.ChestRoomButton).ActiveSelf);
        // The same label object is read again after the shop is reopened, when its text must be
        // empty.
        var result = game.Find("Chest Result").GetComponent<Label>()!;
        Assert.Contains(worn.DisplayName, result.Text, StringComparison.Ordinal);

        // The news of that opening is not repeated when the shop is opened again.
        game.ClickButton(ShopScreen.CloseButton);
        game.ClickButton(ShopScreen.OpenButton);
        game.ClickButton(ShopScreen.ChestTab);
        Assert.Equal("", result.Text);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheChestOfferOfAWonLevelSaysTheKeysAreSpentOnceTheChestIsOpenedFromIt()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        Console(game, "AddKeys 3");
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        Console(game, "FinishLevel Success");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        // Shows the chest offer directly, so the test does not depend on which offer the game
        // would choose after this level.
        game.Find(AfterLevelOffers.PanelName).GetComponent<Features.Offers.OffersView>()!.Show(OfferType.ChestRoom);
        game.Settle(30);
        var offer = game.Find("Chest Offer").Transform;
        // Reads the child's own active flag, not that of its parents. Single also fails the test
        // if a name is missing or occurs twice under the card.
        bool Shown(string name) => offer.Children.Single(c => c.SceneObject.Name == name).SceneObject.ActiveSelf;
        Assert.True(Shown("Text") && Shown(AfterLevelOffers.ChestOfferButton) && !Shown("Spent"), "three keys: the chest is offered");

        game.ClickButton(AfterLevelOffers.ChestOfferButton);
        game.Host.Step(30);
        game.ClickButton(ShopScreen.ChestRoomButton);
        game.ClickButton(ShopScreen.CloseButton);
        game.Host.Step(30);

        // The card was shown before the keys were spent, so it has to update itself while the shop
        // is used.
        Assert.True(!Shown("Text") && !Shown(AfterLevelOffers.ChestOfferButton) && Shown("Spent"), "the keys are spent: the card says so");
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void APackBoughtInADevelopmentRunIsCreditedWhenTheConsoleConfirmsItAndANormalRunCannotBuyOne()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        var packs = game.CoreContainer.Resolve<IAPConfig>().inAppConfig;
        game.ClickButton(ShopScreen.OpenButton);
        game.ClickButton(ShopScreen.PacksTab);
        // Clicking only starts the purchase; the pack stays on "Waiting…" until the console
        // confirms it.
        game.ClickButton(ShopScreen.PackButtonName(packs[0]));
        game.Settle();
        Assert.Equal("Waiting…", game.Find(ShopScreen.PackButtonName(packs[0])).GetComponentInChildren<Label>()!.Text);

        // Counted just before the confirmation, so that only the sound of the credit makes up the
        // difference of 1.
        var chimes = game.TimesPlayed(ShopScreen.PurchaseClip);

        Console(game, "ConfirmPurchase coin");

        Assert.Equal(ConfirmCoinPackIAPSystem.Coins, Wallet(game).GetAmount(ResourceType.Coin));
        Assert.Equal(PackPurchaseStatus.Bought, game.Find(packs[0].iapName + " Status").GetComponent<Label>()!.Text);
        Assert.Equal(chimes + 1, game.TimesPlayed(ShopScreen.PurchaseClip));
        // The first confirmation used up the waiting purchase, so a second one finds nothing and
        // cannot credit the coins twice.
        Assert.StartsWith("No purchase", game.Setup.Console!.Execute("ConfirmPurchase coin"));

        // A second game without development mode runs beside the first; the pack from the first
        // game's config serves only to name the button.
        using var normal = new GameHarness();
        normal.BootToMainMenu();
        normal.ClickButton(ShopScreen.OpenButton);
        normal.ClickButton(ShopScreen.PacksTab);
        var buy = normal.Find(ShopScreen.PackButtonName(packs[0]));
        Assert.False(buy.GetComponent<Button>()!.IsInteractable());
        Assert.Equal("No store", buy.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void AWonLevelOffersTheShopToAPlayerWhoCanAffordASkinAndItsButtonOpensTheShop()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        // Enough for one skin, which is the condition for the shop offer.
        Console(game, "AddCoins 150");
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.State == GameState.Gameplay, "the run");
        Console(game, "FinishLevel Success");
        game.StepUntil(() => game.State == GameState.GameOver, "the game over");
        game.Settle(10);

        // ActiveInHierarchy also requires active parents, so the card is really on show and not
        // just switched on inside a hidden panel.
        Assert.True(game.Find("Shop Offer").ActiveInHierarchy);
        Assert.False(game.Find("No Offer").ActiveInHierarchy);
        game.ClickButton(AfterLevelOffers.ShopOfferButton);
        Assert.True(game.IsOpen(ShopScreen.WindowName));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void EveryButtonOfASkinCardStaysInsideItsRimAndThePriceRuleIsShown()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(ShopScreen.OpenButton);
        game.Host.Step(30);

        // Chest skins are left out because they come from the chest room and are not sold on a
        // card.
        var skins = game.CoreContainer.Resolve<SkinsConfig>().skins.Where(s => s.rarity != Rarity.Chest).ToList();
        foreach (var skin in skins)
        {
            var rim = ((RectTransform)game.Find(ShopScreen.CardName(skin)).Transform).ScreenRect;
            foreach (var button in game.Find(ShopScreen.CardName(skin)).GetComponentsInChildren<Button>())
            {
                // Both rectangles are in screen units. With a rim from 100 to 300, a button must
                // lie between 108 and 292, and the same holds vertically.
                var at = ((RectTransform)button.Transform).ScreenRect;
                // Clear of the rim (3 units) by a few more, so a button never reads as part of the card's edge.
                Assert.True(at.X >= rim.X + 8 && at.Right <= rim.Right - 8 && at.Y >= rim.Y + 8 && at.Bottom <= rim.Bottom - 8,
                    $"'{button.SceneObject.Name}' {at} reaches the rim of {skin.name}'s card {rim}");
            }
        }
        Assert.True(game.Find(ShopScreen.PriceNoteName).GetComponent<Label>()!.IsActiveAndEnabled, "the shop says why prices rise");
    }
}
