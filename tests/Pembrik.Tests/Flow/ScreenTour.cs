using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.Resources;
using Pembrik.Features.UpgradeTree;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Flow;

/// <summary>
/// Every screen a player can reach, in the order a player meets them: a new player's first tutorial message, then
/// (tutorials done) the main menu and each of its panels, the shop's tabs, the quit question, a run with its item
/// offer, backpack, pause and give-up question, and both game-over results. The wallet holds enough for a perk to be
/// granted by three stat levels (its popup, the stat at its top, a perk's details), and the chest opens and a video
/// plays in the shop. At each one the look is called.
/// A tour may switch the language live: in the menu's settings once every menu panel has been opened (and so drawn)
/// in the language it booted in, and in the pause's settings once the run is on; the game's language of the moment
/// is <see cref="LanguageOf"/>.
/// </summary>
public static class ScreenTour
{
    public static Language LanguageOf(GameHarness game) => game.CoreContainer.Resolve<LocalizationService>().CurrentLanguage;

    public static void Walk(Language language, Action<GameHarness, string> look, Action<GameHarness>? beforeBoot = null,
        Language? inMenu = null, Language? inRun = null)
    {
        using (var game = new GameHarness(tutorials: true, storedBefore: s => s.SetInt(LocalizationService.saveKey, (int)language)))
        {
            beforeBoot?.Invoke(game);
            game.BootToMainMenu();
            game.Host.Step(60);
            look(game, "the first tutorial message on the main menu");
        }

        using (var game = new GameHarness(storedBefore: s =>
        {
            s.SetInt(LocalizationService.saveKey, (int)language);
            s.SetInt(ResourceKeys.Of(ResourceType.Coin), 100);
            s.SetInt(ResourceKeys.Of(ResourceType.Key), 3);
        }))
        {
            beforeBoot?.Invoke(game);
            game.BootToMainMenu();
            game.Host.Step(30);
            if (inMenu is { } menuLanguage)
            {
                // Everything the menu shows is drawn once, bought and opened included, before the switch.
                MenuPanels(game, (_, _) => { });
                Purchases(game, (_, _) => { });
                Switch(game, SettingsScreen.MenuOpenButton, menuLanguage);
                MenuPanels(game, look);
            }
            else
            {
                MenuPanels(game, look);
                Purchases(game, look);
            }
            PressBack(game);
            look(game, "quit dialog");
            PressBack(game);

            game.ClickButton(MainMenuScreen.PlayButton);
            game.Host.Step(60);
            if (inRun is { } runLanguage)
            {
                game.ClickButton(HudScreen.PauseButtonName);
                game.Host.Step(30);
                Switch(game, SettingsScreen.PauseOpenButton, runLanguage);
                game.ClickButton(PauseOverlay.ResumeButton);
                game.Host.Step(30);
            }
            look(game, "a run");
            SpinToTheOffer(game);
            game.Host.Step(30);
            look(game, "item offer");
            game.ClickButton(OfferScreen.SkipButton);
            game.Host.Step(30);
            game.ClickButton(BoardBuilder.BackpackButtonName);
            game.Host.Step(30);
            look(game, "backpack");
            game.ClickButton(BackpackScreen.ExitButton);
            game.Host.Step(30);
            game.ClickButton(HudScreen.PauseButtonName);
            game.Host.Step(30);
            look(game, "pause");
            game.ClickButton(PauseOverlay.GiveUpButtonName);
            game.Host.Step(10);
            look(game, "give-up dialog");
            PressBack(game);
            game.ClickButton(PauseOverlay.ResumeButton);
            game.Host.Step(30);
            var player = game.Contexts.game.playerEntity!;
            player.ReplaceHealth(0);
            player.isKilled = true;
            game.StepUntil(() => game.IsOpen(RevivePanel.WindowName), "the revive window");
            game.Host.Step(30);
            look(game, "revive");
            game.ClickButton(RevivePanel.ReviveButton);
            game.Host.Step(30);
            look(game, "revive video");
            game.Host.Step(4 * 60);
            game.ClickButton(RewardedVideoScreen.CloseButton);
            game.Host.Step(30);

            foreach (var result in new[] { GameResult.Failure, GameResult.Success })
            {
                game.GameState.SetGameResult(result);
                game.GameState.SetState(GameState.GameOver);
                game.Host.Step(90);
                look(game, $"game over, {result}");
            }
        }
    }

    /// <summary>Spins until the item offer is up and answers.</summary>
    public static void SpinToTheOffer(GameHarness game) => game.StepUntil(() =>
    {
        if (game.GameState.CurrentSubState == GameSubState.ItemPick)
            return game.Find(OfferScreen.SkipButton).GetComponent<Button>()!.IsInteractable();
        if (game.Find(BoardBuilder.SpinButtonName).GetComponent<Button>()!.IsInteractable())
            game.ClickButton(BoardBuilder.SpinButtonName);
        return false;
    }, "the item offer", 60 * 60);

    private static void MenuPanels(GameHarness game, Action<GameHarness, string> look)
    {
        look(game, "main menu");
        Visit(game, "help", look, HelpPanel.OpenButton, HelpPanel.CloseButton);
        Visit(game, "settings", look, SettingsScreen.MenuOpenButton, SettingsScreen.CloseButton);
        Visit(game, "upgrades", look, UpgradeTreeScreen.OpenButton, UpgradeTreeScreen.CloseButton);
        game.ClickButton(ShopScreen.OpenButton);
        game.Host.Step(30);
        foreach (var tab in new[] { ShopScreen.SkinsTab, ShopScreen.PacksTab, ShopScreen.ChestTab })
        {
            game.ClickButton(tab);
            game.Host.Step(10);
            look(game, $"shop, {tab}");
        }
        game.ClickButton(ShopScreen.CloseButton);
        game.Host.Step(30);
        // Opened again, the shop comes back on the tab it was closed on.
        game.ClickButton(ShopScreen.OpenButton);
        game.Host.Step(30);
        look(game, "shop opened again");
        game.ClickButton(ShopScreen.CloseButton);
        game.Host.Step(30);
    }

    private static void Purchases(GameHarness game, Action<GameHarness, string> look)
    {
        game.ClickButton(UpgradeTreeScreen.OpenButton);
        game.Host.Step(30);
        var tree = game.Find(UpgradeTreeScreen.WindowName).GetComponent<UpgradeTreeWindow>()!;
        for (var i = 0; i < 3; i++)
            game.ClickButton(UpgradeTreeScreen.StatButton(StatType.Attack));
        game.Host.Step(30);
        look(game, "upgrades, a perk granted");
        game.Host.Step(130);
        game.Click(tree.rewardPopup!.closeButton!);
        game.Host.Step(30);
        look(game, "upgrades, a stat at its top");
        game.Click(tree.IconsSpawned[1].button!);
        game.Host.Step(30);
        look(game, "upgrades, a perk's details");
        tree.detailsPopup!.Close();
        game.Host.Step(30);
        game.ClickButton(UpgradeTreeScreen.CloseButton);
        game.Host.Step(30);

        game.ClickButton(ShopScreen.OpenButton);
        game.Host.Step(30);
        game.ClickButton(ShopScreen.ChestTab);
        game.Host.Step(10);
        game.ClickButton(ShopScreen.ChestRoomButton);
        game.Host.Step(30);
        look(game, "shop, the chest opened");
        game.ClickButton(ShopScreen.SkinsTab);
        game.Host.Step(10);
        var byVideo = game.Setup.Content!.All<Skin>().First(s => s.unlockByVideo);
        game.ClickButton(ShopScreen.VideoButtonName(byVideo));
        game.Host.Step(30);
        look(game, "a skin token's video");
        game.Host.Step(4 * 60);
        game.ClickButton(RewardedVideoScreen.CloseButton);
        game.Host.Step(30);
        look(game, "shop, a video's wait");
        game.ClickButton(ShopScreen.CloseButton);
        game.Host.Step(30);
    }

    /// <summary>Chooses the language in the settings the opener shows, as a player does, and closes them again.</summary>
    public static void Switch(GameHarness game, string opener, Language language)
    {
        game.ClickButton(opener);
        game.Host.Step(30);
        game.ClickButton(SettingsScreen.LanguageButton(language));
        game.Host.Step(1);
        game.ClickButton(SettingsScreen.CloseButton);
        game.Host.Step(30);
    }

    private static void Visit(GameHarness game, string screen, Action<GameHarness, string> look, string opener, string closer)
    {
        game.ClickButton(opener);
        game.Host.Step(30);
        look(game, screen);
        game.ClickButton(closer);
        game.Host.Step(30);
    }

    private static void PressBack(GameHarness game)
    {
        game.Host.Input.TapKey(Key.Escape);
        game.Host.Step(10);
    }
}
