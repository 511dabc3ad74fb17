using Pembrik.Engine.Ui;
using Pembrik.Features.Waves;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>The fight in the booted game: Play leads through the first run to the first enemy, and a death to the revive offer or to the end.</summary>
public class FightFlowTests
{
    private static GameHarness PlayedToFirstEnemy(bool development = false)
    {
        var game = new GameHarness(development);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        return game;
    }

    [Fact]
    public void PlayRunsToTheFirstEncounterAtTheSpawnPointsAndTheHudShowsWaveAndHealth()
    {
        using var game = PlayedToFirstEnemy();
        var player = game.Contexts.game.playerEntity!;
        var enemy = game.Contexts.game.GetEntities().Single(e => e.isEnemy);
        game.Settle();

        Assert.Equal(FightLayout.PlayerSpot.X, player.transform.instance.Position.X, 2);
        Assert.Equal(FightLayout.EnemySpot.X, enemy.transform.instance.Position.X, 2);
        Assert.Equal(string.Format(WaveDisplayWidget.Format, 1, 2), game.Find("Wave").GetComponent<Label>()!.Text);
        Assert.Equal($"{player.health.value}/{player.maxHealth.value}", game.Find("Health Text").GetComponent<Label>()!.Text);
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData(true, GameState.Gameplay, GameSubState.Revive)]
    [InlineData(false, GameState.GameOver, GameSubState.None)]
    public void ADeathOffersTheReviveOnlyWhileVideosAreAvailable(bool videos, GameState state, GameSubState subState)
    {
        using var game = PlayedToFirstEnemy(development: true);
        if (!videos)
            Assert.Equal("Rewarded videos are off.", game.TypeInConsole("RewardedVideos false"));
        var player = game.Contexts.game.playerEntity!;
        player.ReplaceHealth(0);
        player.isKilled = true;
        game.Settle();

        Assert.Equal((state, subState), (game.State, game.GameState.CurrentSubState));
        Assert.Equal(videos, game.IsOpen(RevivePanel.WindowName));
        if (!videos)
            Assert.Equal(GameResult.Failure, game.GameState.CurrentGameResult);
    }

    [Fact]
    public void GivingUpTheReviveEndsTheRunLost()
    {
        using var game = PlayedToFirstEnemy();
        var player = game.Contexts.game.playerEntity!;
        player.ReplaceHealth(0);
        player.isKilled = true;
        game.Settle();
        game.StepUntil(() => game.IsOpen(RevivePanel.WindowName), "the revive window");
        game.Settle(30);

        game.ClickButton(RevivePanel.GiveUpButton);

        Assert.Equal((GameState.GameOver, GameResult.Failure, GameSubState.None), (game.State, game.GameState.CurrentGameResult, game.GameState.CurrentSubState));
    }
}
