/*
 * Each test boots a game of its own to the main menu, drives it with clicks, the Escape key,
 * console commands or direct state changes, and then reads the labels, windows and contexts that
 * result. PressBack, Dialog and Answer are the steps for the back key and the yes/no question, and
 * OpenPopup turns a case name into an open popup with live checks on it. Frames have to be stepped
 * between an action and its check, so the step counts are part of each test. Where stored data
 * matters, a second game started with Restart shows what survived.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Localization;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.Resources;
using Pembrik.Features.Save;
using Pembrik.Features.Waves;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>The back key's quit question, the development reset, and what the menu, the run and its end show.</summary>
public class MenuFlowTests
{
    /// <summary>
    /// The search takes in inactive objects because tests fetch the dialog while it is still
    /// hidden. Single throws if the interface scene holds no modal window or a second one, and the
    /// scene itself must be loaded, so call this after the boot.
    /// </summary>
    internal static ModalWindow Dialog(GameHarness game) =>
        game.Host.Scenes.GetSceneByName(SceneNames.Interface)!.GetRootObjects()
            .SelectMany(root => root.GetComponentsInChildren<ModalWindow>(includeInactive: true)).Single();

    /// <summary>
    /// Matches on the text the player sees. Only active buttons count, so a hidden button with the
    /// same text can neither be picked nor make Single throw; the dialog must already show that
    /// answer.
    /// </summary>
    internal static Button Answer(GameHarness game, string text) =>
        Dialog(game).Buttons.Single(b => b.sceneNode.ActiveSelf && b.text.Text == text).button;

    /// <summary>
    /// Steps three frames after the key so that callers can check the result at once. A caller
    /// whose panel needs longer to close steps further itself.
    /// </summary>
    private static void PressBack(GameHarness game)
    {
        game.Host.Input.TapKey(Key.Escape);
        game.Host.Step(3);
    }

    /// <summary>The zones come round again from the second one: the number counts on, the name is the zone played.</summary>
    [Theory]
    [InlineData(0, LocalizationService.Language.en_US, "1", "Meadow")]
    [InlineData(3, LocalizationService.Language.en_US, "4", "Caves")]
    [InlineData(4, LocalizationService.Language.JA, "5", "地下墓地")]
    public void TheMenuAndTheHudNameTheZonePlayedBesideItsNumber(int zone, LocalizationService.Language language, string number, string name)
    {
        // Zone and language are written before the boot, so the game loads them as a returning
        // player's values. The stored zone counts from zero: a stored 3 must show as "4".
        using var game = new GameHarness(storedBefore: s =>
        {
            s.SetInt(Features.Levels.SaveLevelSystem.ZoneKey, zone);
            s.SetInt(LocalizationService.saveKey, (int)language);
        });
        game.BootToMainMenu();
        game.Settle(10);
        string Text(string label) => game.Find(label).GetComponent<Label>()!.Text;
        Assert.Equal((number, name), (Text("Zone Number"), Text(MainMenuScreen.ZoneNameName)));

        // The menu shows number and name; in the run only the name is checked, which proves that
        // the same zone was carried into play.
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle(30);
        Assert.Equal(name, Text(HudScreen.ZoneNameName));
    }

    [Fact]
    public void TheBackKeyOnTheMenuAsksToQuitAndEachAnswerDoesWhatItSays()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        // One reference serves all three openings below, so the game must reuse the same dialog
        // object for each of them.
        var dialog = Dialog(game);

        PressBack(game);
        Assert.True(dialog.IsShown);
        Assert.Equal((MainMenuHardwareButton.Header, MainMenuHardwareButton.Content), (dialog.headerText.Text, dialog.textBottom.Text));
        // Compares the middle of the title with the middle of the panel, allowing less than one
        // unit of difference. The panel is taken as the dialog's second child, so reordering its
        // children breaks this check.
        var header = dialog.headerText.RectTransform.ScreenRect;
        var panel = ((RectTransform)dialog.Transform.GetChild(1)).ScreenRect;
        Assert.True(Math.Abs(header.Center.X - panel.Center.X) < 1f && dialog.headerText.Horizontal == Engine.Rendering.HorizontalAlign.Center,
            $"the title {header} is centred over the dialog {panel}");
        // The sequences are compared in order, so No must come before Yes among the active
        // buttons, and no third button may be active.
        Assert.Equal([MainMenuHardwareButton.No, MainMenuHardwareButton.Yes],
            dialog.Buttons.Where(b => b.sceneNode.ActiveSelf).Select(b => b.text.Text));

        game.Click(Answer(game, MainMenuHardwareButton.No));
        Assert.False(dialog.IsShown);
        Assert.False(game.Host.Runtime.QuitRequested);

        PressBack(game);
        PressBack(game);
        Assert.False(dialog.IsShown, "a second back press answers no");
        Assert.False(game.Host.Runtime.QuitRequested);

        // Yes comes last because the checks above need QuitRequested to be still false.
        PressBack(game);
        game.Click(Answer(game, MainMenuHardwareButton.Yes));
        Assert.True(game.Host.Runtime.QuitRequested);
    }

    /// <summary>
    /// One press must be used up by the open panel: the panel closes, the main menu stays open, and
    /// the quit question does not appear as it would with no panel open.
    /// </summary>
    [Theory]
    [InlineData(HelpPanel.OpenButton, HelpPanel.WindowName)]
    [InlineData(SettingsScreen.MenuOpenButton, SettingsScreen.WindowName)]
    [InlineData(UpgradeTreeScreen.OpenButton, UpgradeTreeScreen.WindowName)]
    [InlineData(ShopScreen.OpenButton, ShopScreen.WindowName)]
    public void TheBackKeyOverAMenuPanelClosesThePanelAndAsksNothing(string opener, string panel)
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(opener);
        game.Host.Step(30);
        Assert.True(game.IsOpen(panel), $"{opener} opens {panel}");

        // PressBack steps only three frames, so 30 more are given for the panel to finish closing
        // before it is checked.
        PressBack(game);
        game.Host.Step(30);

        Assert.False(game.IsOpen(panel), $"the back key closes {panel}");
        Assert.False(Dialog(game).IsShown, $"the back key over {panel} asks nothing");
        Assert.True(game.IsOpen("Main Menu"));
    }

    /// <summary>
    /// A popup over a screen, opened the way a player opens it; what says it is up, and what says the screen under
    /// it is; and a press made before it would answer (its button still asleep, a video still playing), which
    /// must reach nothing under it.
    /// </summary>
    private sealed record Popup(Func<bool> Shown, Func<bool> ScreenOpen, Action? WakeUp = null);

    /// <summary>
    /// The names must match the InlineData of the test below letter for letter. The returned checks
    /// are functions, evaluated anew on every call, so the same Popup can be asked before and after
    /// each press.
    /// </summary>
    private static Popup OpenPopup(GameHarness game, string which)
    {
        switch (which)
        {
            case "perk details over the upgrades":
                {
                    game.ClickButton(UpgradeTreeScreen.OpenButton);
                    var tree = game.Find(UpgradeTreeScreen.WindowName).GetComponent<Features.UpgradeTree.UpgradeTreeWindow>()!;
                    game.Click(tree.IconsSpawned[1].button!);
                    return new Popup(() => tree.detailsPopup!.IsOpened, () => game.IsOpen(UpgradeTreeScreen.WindowName));
                }
            case "the new perk over the upgrades":
                {
                    game.ClickButton(UpgradeTreeScreen.OpenButton);
                    var tree = game.Find(UpgradeTreeScreen.WindowName).GetComponent<Features.UpgradeTree.UpgradeTreeWindow>()!;
                    // Three presses on the attack upgrade bring up the reward popup. The calling
                    // test stores coins before the boot, so the wallet is not empty here.
                    for (var i = 0; i < 3; i++)
                        game.ClickButton(UpgradeTreeScreen.StatButton(StatType.Attack));
                    // The test presses back once before these 130 frames have passed and expects
                    // nothing to close, then calls this step and presses again.
                    return new Popup(() => tree.rewardPopup!.IsShown, () => game.IsOpen(UpgradeTreeScreen.WindowName), () => game.Host.Step(130));
                }
            case "the video over the shop":
                {
                    game.ClickButton(ShopScreen.OpenButton);
                    game.Host.Step(30);
                    game.ClickButton("Video Shadow");
                    // The overlay is reached as the parent of its close button and counts as shown
                    // while its alpha is above zero, whatever its active state.
                    var video = game.Find(RewardedVideoScreen.CloseButton).Transform.Parent!.SceneObject;
                    return new Popup(() => CanvasGroup.StateAt(video).Alpha > 0f, () => game.IsOpen(ShopScreen.WindowName));
                }
            case "the item tooltip over the backpack":
            case "the discard question over the backpack":
                {
                    game.ClickButton(MainMenuScreen.PlayButton);
                    // The backpack is opened from within a run, so the case first waits for an
                    // enemy to exist and then gives the scene 30 more frames.
                    game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
                    game.Host.Step(30);
                    game.ClickButton(Scenes.Level.BoardBuilder.BackpackButtonName);
                    game.Host.Step(15);
                    var backpack = game.Find(BackpackScreen.ScreenName).GetComponent<Features.Backpack.BackpackScreenView>()!;
                    // Both backpack cases share these steps; only the discard name contains this
                    // word. With discard mode on, the same click on an item raises the question
                    // instead of the tooltip.
                    var discard = which.Contains("discard");
                    if (discard)
                        game.ClickButton(BackpackScreen.DiscardModeButton);
                    // Inactive entries are passed over. First throws if none is active, so the run
                    // must begin with at least one item in the backpack.
                    game.Click(backpack.Entries.First(e => e.SceneObject.ActiveSelf));
                    var tooltip = game.Find(BackpackScreen.TooltipName).GetComponent<Features.Backpack.BackpackTooltipView>()!;
                    return discard
                        ? new Popup(() => backpack.discardItemPopupView!.IsShown, () => backpack.IsOpen)
                        : new Popup(() => tooltip.IsOpen, () => backpack.IsOpen);
                }
            default:
                // A misspelt case name fails here rather than passing without having opened
                // anything.
                throw new ArgumentException(which);
        }
    }

    [Theory]
    [InlineData("perk details over the upgrades")]
    [InlineData("the new perk over the upgrades")]
    [InlineData("the video over the shop")]
    [InlineData("the item tooltip over the backpack")]
    [InlineData("the discard question over the backpack")]
    public void OneBackPressClosesOnlyThePopupOverAScreen(string which)
    {
        using var game = new GameHarness(storedBefore: s => s.SetInt(ResourceKeys.Of(ResourceType.Coin), 200));
        game.BootToMainMenu();
        var popup = OpenPopup(game, which);
        game.Host.Step(10);
        Assert.True(popup.Shown() && popup.ScreenOpen(), $"{which}: the popup opens over its screen");

        // A popup with a WakeUp step gets one press more than the others: the early one, which
        // must change neither the popup nor the screen. It has to come before WakeUp, or it would
        // simply close the popup.
        if (popup.WakeUp != null)
        {
            PressBack(game);
            Assert.True(popup.Shown() && popup.ScreenOpen(), $"{which}: a press before the popup answers reaches nothing under it");
            popup.WakeUp();
        }
        PressBack(game);
        Assert.False(popup.Shown(), $"{which}: the back key closes the popup");
        Assert.True(popup.ScreenOpen(), $"{which}: and leaves the screen under it open");
        // This last press shows that the screen still listens to the back key once its popup is
        // gone.
        PressBack(game);
        Assert.False(popup.ScreenOpen(), $"{which}: the next press closes the screen");
    }

    /// <summary>
    /// The layers come off one at a time: the first press adds the pause, the second removes only
    /// the settings lying over it, and the third resumes the run.
    /// </summary>
    [Fact]
    public void TheBackKeyInARunPausesResumesAndClosesSettingsOverThePause()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        var pause = game.CoreContainer.Resolve<Features.Pause.PauseService>();

        PressBack(game);
        Assert.True(pause.IsPaused, "the back key pauses a run");
        game.ClickButton(SettingsScreen.PauseOpenButton);
        game.Host.Step(10);
        PressBack(game);
        Assert.False(game.IsOpen(SettingsScreen.WindowName), "the back key closes the settings opened from the pause");
        Assert.True(pause.IsPaused, "and leaves the pause standing");
        PressBack(game);

        Assert.False(pause.IsPaused, "the back key on the pause screen resumes");
        // The quit question belongs to the menu, so none of the three presses in a run may have
        // left it open.
        Assert.False(Dialog(game).IsShown);
    }

    [Fact]
    public void ABackPressDuringAPanelsCloseFadeClosesTheOneUnderItAndNoMore()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        var pause = game.CoreContainer.Resolve<Features.Pause.PauseService>();
        var settings = game.Find(SettingsScreen.WindowName);
        // A one-second closing fade is added to the settings window so that there is time for a
        // back press to land while it is still closing.
        settings.AddComponent<Pembrik.Common.Gui.Windows.AnimateWindowOpenClose>().animationClose =
            new Pembrik.Common.Gui.Windows.CanvasGroupFadeAnimation { isIn = false, duration = 1f };
        PressBack(game);
        game.ClickButton(SettingsScreen.PauseOpenButton);
        game.Host.Step(10);

        game.ClickButton(SettingsScreen.CloseButton);
        game.Host.Step(10);
        // Guards the test's premise: ten frames into the fade the panel must be partly
        // transparent. If it were fully shown or already gone, the press below would prove nothing
        // about a closing panel.
        Assert.InRange(settings.GetComponent<CanvasGroup>()!.Alpha, 0.1f, 0.9f);
        PressBack(game);

        Assert.False(pause.IsPaused, "the press goes to the pause under the fading panel and resumes");
        Assert.False(settings.GetComponent<CanvasGroup>()!.Interactable, "the fading settings are not opened again");
        // Lets the fade run out and looks again, so that a late reopening of the settings or a
        // second pause would also be caught.
        game.Host.Step(60);
        Assert.Equal((false, false), (game.IsOpen(SettingsScreen.WindowName), pause.IsPaused));
    }

    [Fact]
    public void GivingUpFromThePauseAsksFirstThenLeavesTheRunForTheMenuWithoutADefeatCard()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        // Taken before the run starts, to show at the end that giving up neither advances nor
        // resets the level.
        var level = game.CurrentLevel;
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        var pause = game.CoreContainer.Resolve<Features.Pause.PauseService>();
        game.ClickButton(HudScreen.PauseButtonName);
        game.Host.Step(30);

        game.ClickButton(PauseOverlay.GiveUpButtonName);
        Assert.True(Dialog(game).IsShown, "giving up asks first");
        // The first question is answered no with the back key. Both the run and its pause must
        // survive that, since the second attempt starts from the same pause screen.
        PressBack(game);
        Assert.False(Dialog(game).IsShown, "the back key answers no");
        Assert.Equal((GameState.Gameplay, true), (game.State, pause.IsPaused));

        game.ClickButton(PauseOverlay.GiveUpButtonName);
        game.Click(Answer(game, Features.Pause.GiveUpButton.Yes));
        var gameOverShown = false;
        game.StepUntil(() =>
        {
            // Collected with |= each time the condition is evaluated, because a game-over window
            // that opened and closed again on the way would be missed by one check at the end.
            gameOverShown |= game.IsOpen("Game Over");
            // Reaching the menu state is not enough: the wait also lasts until no level is
            // loading, so the level is compared only after the load.
            return game.State == GameState.MainMenu && !game.Contexts.meta.hasLevelLoading;
        }, "the main menu after giving up");

        Assert.False(gameOverShown, "no defeat card for a run given up");
        Assert.False(pause.IsPaused);
        Assert.Equal(level, game.CurrentLevel);
        // The last line of the mission log must be the abandonment, so an event written after it
        // would fail the test too.
        var missions = File.ReadAllLines(Path.Combine(game.DataFolder, Pembrik.Common.Analytics.JsonLinesMissionEventSink.DefaultFileName));
        Assert.Contains("\"mission_abandoned\"", missions[^1]);
    }

    [Fact]
    public void ALanguageChosenInSettingsRelabelsTheScreensAndIsKeptForTheNextRun()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(SettingsScreen.MenuOpenButton);
        game.Host.Step(30);

        game.ClickButton(SettingsScreen.LanguageButton(Pembrik.Common.Localization.LocalizationService.Language.IT));
        game.Settle();

        Assert.Equal("Gioca", game.Find(MainMenuScreen.PlayButton).GetComponentInChildren<Label>()!.Text);
        // The texts that views write themselves follow too, not only the labels bound to a row.
        Assert.StartsWith("Suoni:", game.Find(SettingsScreen.SoundToggle).GetComponentInChildren<Label>()!.Text);
        Assert.Equal("Livello 1", game.Find("Dungeon").GetComponent<Label>()!.Text);
        Assert.True(game.Find(SettingsScreen.LanguageButton(Pembrik.Common.Localization.LocalizationService.Language.IT)).GetComponent<LanguageChoiceButton>()!.IsChosen);
        // The test chooses no language after the restart, so an Italian label here shows that the
        // choice was stored.
        using var again = game.Restart();
        Assert.Equal("Gioca", again.Find(MainMenuScreen.PlayButton).GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void ResetGameLeavesAFreshGameThatStaysFreshAfterARestart()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.TypeInConsole("AddCoins 300");
        game.Settle();
        // Calling the service directly raises the stat without a button press. The coins are still
        // 300 in the check below, so both a balance and a stat level are there to be wiped.
        game.CoreContainer.Resolve<CharacterProgressionService>().UpgradeStat(StatType.Attack);
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        Assert.Equal(300, game.Settings.GetInt(ResourceKeys.Of(ResourceType.Coin)));

        // A change still on its way to storage when the reset comes must not be written back over the wiped one.
        // Both run on the main loop, as typed commands do.
        game.Host.Runtime.Post(() =>
        {
            game.Setup.Console!.Execute("AddCoins 5");
            game.Setup.Console.Execute("ResetGame");
        });
        // The two waits go in this order to see the scene unloaded and then loaded anew; the
        // second alone would not show that the old one had gone.
        game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Meadow) == null, "the restart");
        game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Meadow) != null
            && game.Contexts.meta.hasGameState && game.State == GameState.MainMenu, "the main menu again");
        game.Settle(10);

        var meta = game.Contexts.meta;
        Assert.Equal(0, meta.storedResources.values[ResourceType.Coin]);
        Assert.Equal(0, meta.characterProgression.attackStatLevel);
        Assert.Equal("0", game.Find(WalletRow.CoinsName).GetComponent<Label>()!.Text);
        Assert.Empty(game.Host.Errors);

        using var again = game.Restart();
        Assert.Equal(0, again.Contexts.meta.storedResources.values[ResourceType.Coin]);
        Assert.Equal(0, again.Contexts.meta.characterProgression.attackStatLevel);
        // The zeros are checked in three places: the contexts after the reset, the contexts after
        // a restart, and here the settings read from the data folder by a separate store,
        // independent of what a running game holds in memory.
        var onDisk = new PlayerSettingsStore(game.DataFolder);
        Assert.Equal((0, 0), (onDisk.GetInt(ResourceKeys.Of(ResourceType.Coin)), onDisk.GetInt(ProgressionKeys.AttackStat)));
    }

    [Fact]
    public void ANormalRunHasNoResetCommand()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        // Shows that the command exists in a development game, so that its absence from the normal
        // one below means something.
        Assert.Contains(game.Setup.Console!.Commands, c => c.Name == nameof(ConsoleCommands.ResetGame));

        using var normal = new GameHarness();
        normal.BootToMainMenu();
        Assert.DoesNotContain(normal.Host.Scenes.LoadedScenes.SelectMany(s => s.GetRootObjects()), o => o.GetComponent<ConsoleCommands>() != null);
    }

    [Fact]
    public void AFailureWhileAliveShowsTheCoinsThatTheCollectionCredits()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        var meta = game.Contexts.meta;
        var tally = meta.roundResources.values;
        // Puts a known amount into the run's tally instead of earning it: 40 coins, which the
        // failure must turn into 40 × 0.5 = 20. A label that scaled the tally again would show 10.
        tally[ResourceType.Coin] = 40;
        meta.ReplaceRoundResources(tally);
        game.Settle();
        Assert.Equal("40", game.Find(WalletRow.RunCoinsName).GetComponent<Label>()!.Text);

        game.Setup.Console!.Execute("FinishLevel Failure");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        game.Settle();
        var bonus = game.Find(GameOverReward.BonusName).GetComponent<Label>()!;
        // The failure multiplier of 0.5 has scaled the tally once; the label must not scale it again.
        Assert.Equal(20, meta.roundResources.values[ResourceType.Coin]);
        Assert.Equal("20", bonus.Text);
        Assert.Equal("20 coins this run", game.Find(GameOverReward.TallyCoinsName).GetComponent<Label>()!.Text);

        // Read just before collecting, so the final check measures only what the collection adds,
        // whatever the wallet held.
        var before = meta.storedResources.values[ResourceType.Coin];
        game.ClickButton(GameOverReward.CollectButton);
        game.Settle();
        Assert.Equal("0", bonus.Text);
        // The credit is read only after the next level has loaded and 120 more frames of settling,
        // while the label must already be at zero.
        game.WaitForLevelLoad();
        game.Settle(120);
        Assert.Equal(before + 20, meta.storedResources.values[ResourceType.Coin]);
    }

    [Fact]
    public void TheReviveOfferShowsTheChapterAndTheWavesReached()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        var waves = WaveCourse.WavesOf(game.Contexts).Count;

        // Sets the revive state directly instead of playing until the player dies, so the wave
        // reached is whatever the run has at this point.
        game.GameState.SetSubState(GameSubState.Revive);
        game.Settle();

        var view = game.Find(RevivePanel.WindowName).GetComponent<WavesProgressBarOnRevive>()!;
        // Without a wave the count falls back to 0, which the panel must show as "0/" and the
        // total, with an empty bar.
        var wave = game.Contexts.game.hasWave ? game.Contexts.game.wave.waveIndex : 0;
        Assert.Equal("Level 1", view.chapterText!.Text);
        Assert.Equal($"{wave}/{waves}", view.waveCounter!.Text);
        // The cast to float comes before the division; dividing the integers would give 0 for
        // every wave below the last.
        Assert.Equal((float)wave / waves, view.progressBar!.FillAmount);
    }
}
