/*
 * Plays the rewarded videos from the button that offers them to what they grant. The revive tests
 * kill the hero, wait for the revive window and press its button; the reward test ends a run by
 * console command and presses the double button on the result card. `WatchTheVideo` must follow
 * such a press, since it only lets time pass and closes the end card. Results are read from the
 * game's contexts, and button places from their screen rectangles.
 */
using Pembrik.Common.Localization;
using Pembrik.Engine.Ui;
using Pembrik.Features.Ads;
using Pembrik.Features.Resources;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>The two rewarded videos, pressed and watched through the interface: the revive, and the doubled reward.</summary>
public class RewardedVideoFlowTests
{
    /// <summary>Sits through the video's panel and closes its end card, which takes the clicks until then.</summary>
    private static void WatchTheVideo(GameHarness game)
    {
        // Four seconds at 60 frames each, enough for the end card's close button to be there to
        // press.
        game.Host.Step(4 * 60);
        game.ClickButton(RewardedVideoScreen.CloseButton);
    }

    private static void Die(GameHarness game)
    {
        // Sets the death directly, without a damage request. Only the current health goes to 0;
        // the maximum stays, which the revive is later measured against. A run must be under way,
        // or there is no player entity.
        var player = game.Contexts.game.playerEntity!;
        player.ReplaceHealth(0);
        player.isKilled = true;
        game.Settle();
    }

    [Fact]
    public void TheReviveVideoBringsTheHeroBackAtFullHealthOnceARun()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        Die(game);
        game.StepUntil(() => game.IsOpen(RevivePanel.WindowName), "the revive window");
        game.Settle(30);

        game.ClickButton(RevivePanel.ReviveButton);
        WatchTheVideo(game);

        // The player is fetched again after the revive, so the checks hold for whichever entity is
        // the player now.
        var player = game.Contexts.game.playerEntity!;
        Assert.False(player.isKilled);
        Assert.Equal(player.maxHealth.value, player.health.value);
        // One counter entity is left by the revive, and the second death below must end the run
        // because of it.
        Assert.Single(game.Contexts.game.GetEntities(), e => e.isReviveCounter);
        Assert.Equal((GameState.Gameplay, GameSubState.None), (game.State, game.GameState.CurrentSubState));
        Assert.False(game.IsOpen(RevivePanel.WindowName));

        // Nothing is pressed after this second death, so reaching game over shows that no second
        // offer held the run.
        Die(game);
        game.StepUntil(() => game.State == GameState.GameOver, "the end after the second death");
        Assert.Equal((GameResult.Failure, GameSubState.None), (game.GameState.CurrentGameResult, game.GameState.CurrentSubState));
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData(LocalizationService.Language.en_US, "Video: Revive")]
    [InlineData(LocalizationService.Language.JA, "動画: 復活")]
    public void TheVideoNamesWhatItIsForInThePlayersLanguage(LocalizationService.Language language, string title)
    {
        // The language is stored before the game starts, so the game boots in it and no live
        // switch is involved.
        using var game = new GameHarness(storedBefore: s => s.SetInt(LocalizationService.saveKey, (int)language));
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        Die(game);
        game.StepUntil(() => game.IsOpen(RevivePanel.WindowName), "the revive window");
        game.Settle(30);

        game.ClickButton(RevivePanel.ReviveButton);
        game.Settle();

        // The title is read while the video is up, before its close. The panel is reached as the
        // parent of the close button, so moving that button deeper breaks this lookup.
        Assert.Equal(title, game.Find(RewardedVideoScreen.CloseButton).Transform.Parent!.SceneObject.GetComponent<RewardedVideoPanel>()!.title!.Text);
    }

    [Fact]
    public void TheDoubleVideoDoublesTheCoinsTheCollectCredits()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.meta.hasRoundResources, "the run's tally");
        var meta = game.Contexts.meta;
        // A known tally with coins, keys and an empty gem entry, so doubling can be told apart by
        // resource.
        meta.ReplaceRoundResources(new() { [ResourceType.Coin] = 35, [ResourceType.Key] = 2, [ResourceType.Gem] = 0 });
        game.TypeInConsole("FinishLevel Success");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        game.Settle();
        // Read after the run has ended, so the test doesn't depend on the finish leaving the tally
        // untouched. Were it still 35 coins and 2 keys, the video should make it 70 and 2.
        var (earned, keys) = (meta.roundResources.values[ResourceType.Coin], meta.roundResources.values[ResourceType.Key]);
        // With zero coins, twice the amount would equal the amount and the test would pass for
        // nothing.
        Assert.True(earned > 0, "the run earned no coins");

        game.StepUntil(() => game.Find(GameOverReward.DoubleButton).GetComponent<Button>()!.IsInteractable(), "the double button");
        // Looks the button up at each call, so the check after the video sees the new layout.
        Engine.Rendering.Rect At(string button) => game.Find(button).GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(At(GameOverReward.CollectButton).Right <= At(GameOverReward.DoubleButton).X,
            $"collect at {At(GameOverReward.CollectButton)} runs into the video at {At(GameOverReward.DoubleButton)}");
        game.ClickButton(GameOverReward.DoubleButton);
        WatchTheVideo(game);
        game.Settle();
        Assert.True(MathF.Abs(At(GameOverReward.CollectButton).Center.X - Engine.Platform.DesignSize.Width / 2) < 1f,
            $"collect, alone once the video is spent, stands at {At(GameOverReward.CollectButton)}, off the card's middle");
        Assert.Equal((2 * earned, keys), (meta.roundResources.values[ResourceType.Coin], meta.roundResources.values[ResourceType.Key]));

        // Taken after the video and before the collect, so the difference is the collect's alone:
        // a wallet of 100 with 35 earned must end at 170.
        var wallet = meta.storedResources.values[ResourceType.Coin];
        game.StepUntil(() => game.Find(GameOverReward.CollectButton).GetComponent<Button>()!.IsInteractable(), "the collect button");
        game.ClickButton(GameOverReward.CollectButton);
        game.WaitForLevelLoad();
        // Stops at the first change of the wallet, so the credit has to arrive whole; a part of it
        // would fail the sum below.
        game.StepUntil(() => meta.storedResources.values[ResourceType.Coin] != wallet, "the credit");

        Assert.Equal(wallet + 2 * earned, meta.storedResources.values[ResourceType.Coin]);
    }
}
