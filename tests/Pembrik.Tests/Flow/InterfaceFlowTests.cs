using Pembrik.Engine.Ui;
using Pembrik.Features.Pause;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>The state windows followed through real clicks on the headless pointer.</summary>
public class InterfaceFlowTests
{
    private const string MainMenu = "Main Menu";
    private const string Hud = "Gameplay HUD";
    private const string GameOver = "Game Over";
    private const string SuccessPanel = "Success Panel";
    private const string FailurePanel = "Failure Panel";
    private const string LoadingWindow = "Loading Window";

    private static readonly string[] StateWindows = [MainMenu, Hud, GameOver];

    private static void AssertOnlyOpen(GameHarness game, string window) =>
        Assert.Equal(StateWindows.Select(w => w == window), StateWindows.Select(game.IsOpen));

    [Fact]
    public void PlayThenAFinishThenContinueWalksTheWindowsAndTheLevels()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.Settle();
        AssertOnlyOpen(game, MainMenu);

        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        Assert.Equal(GameState.Gameplay, game.State);
        AssertOnlyOpen(game, Hud);

        game.Setup.Console!.Execute("FinishLevel Success");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        game.Settle();
        AssertOnlyOpen(game, GameOver);
        Assert.True(game.IsOpen(SuccessPanel));
        Assert.False(game.IsOpen(FailurePanel));

        ClickCollect(game);
        game.StepUntil(() => game.IsOpen(LoadingWindow), "the loading window");
        game.StepUntil(() => !game.Contexts.meta.hasLevelLoading, "the end of the load");
        game.Settle();
        Assert.False(game.IsOpen(LoadingWindow));
        AssertOnlyOpen(game, MainMenu);
        Assert.Equal((0, 1), game.CurrentLevel);
        Assert.Equal((0, 1), game.StoredLevel);
    }

    [Fact]
    public void AFailureShowsTheDefeatPanelAndCollectingReplaysTheLevel()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();

        game.Setup.Console!.Execute("FinishLevel Failure");
        game.Settle();
        Assert.True(game.IsOpen(FailurePanel));
        Assert.False(game.IsOpen(SuccessPanel));

        ClickCollect(game);
        game.WaitForLevelLoad();
        Assert.Equal((0, 0), game.CurrentLevel);
        AssertOnlyOpen(game, MainMenu);
    }

    [Fact]
    public void PauseStopsThePhysicsStepAndGameOverWhilePausedUnpauses()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        var pause = game.CoreContainer.Resolve<PauseService>();

        game.ClickButton(HudScreen.PauseButtonName);
        game.Host.Step(30);
        Assert.Equal(0f, game.Host.Runtime.Time.TimeScale);
        Assert.True(game.Find("Pause Blende").ActiveSelf);

        // Nothing of the physics step runs while paused: the request waits.
        game.GameState.RequestGameResultChange(GameResult.Failure);
        game.Host.Step(30);
        Assert.Equal(GameResult.None, game.GameState.CurrentGameResult);

        game.GameState.SetState(GameState.GameOver);
        game.Host.Step(30);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
        Assert.False(game.Find("Pause Blende").ActiveSelf);
        Assert.Equal(GameResult.Failure, game.GameState.CurrentGameResult);
    }

    [Fact]
    public void ThePauseButtonDoesNothingOutsideGameplayAndTogglesInside()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var pause = game.CoreContainer.Resolve<PauseService>();
        pause.SetPause(false);
        game.Find(HudScreen.PauseButtonName).GetComponent<PauseButton>()!.Click();
        Assert.False(pause.IsPaused);

        game.GameState.SetState(GameState.Gameplay);
        game.Settle();
        game.ClickButton(HudScreen.PauseButtonName);
        Assert.True(pause.IsPaused);
        game.Host.Step(5);
        game.ClickButton(PauseOverlay.ResumeButton);
        game.Host.Step(30);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void TheMainMenuCountsLevelsAcrossZonesAndMarksTheCurrentOne()
    {
        using var game = new GameHarness(storedBefore: s =>
        {
            s.SetInt(Features.Levels.SaveLevelSystem.ZoneKey, 1);
            s.SetInt(Features.Levels.SaveLevelSystem.LevelKey, 1);
        });
        game.BootToMainMenu();
        game.Settle();

        // The menu and the HUD name the level alike: zone 2, level 6 counted from the first.
        Assert.Equal("Level 6", game.Find("Dungeon").GetComponent<Engine.Ui.Label>()!.Text);
        Assert.Equal("2", game.Find("Zone Number").GetComponent<Engine.Ui.Label>()!.Text);
        var markers = Enumerable.Range(1, 4).Select(i => game.Find($"Level {i}").GetComponent<Features.Levels.Views.LevelWidgetView>()!.Shown);
        Assert.Equal([Features.Levels.Views.LevelWidgetView.State.Previous, Features.Levels.Views.LevelWidgetView.State.Current,
            Features.Levels.Views.LevelWidgetView.State.Next, Features.Levels.Views.LevelWidgetView.State.Next], markers);
        Assert.Equal("2", game.Find("Zone").GetComponent<Engine.Ui.Label>()!.Text);
        Assert.Equal("6", game.Find("Level").GetComponent<Engine.Ui.Label>()!.Text);
    }

    /// <summary>Both results leave through the collect button, which keeps the run's reward.</summary>
    private static void ClickCollect(GameHarness game)
    {
        game.StepUntil(() => game.Find(GameOverReward.CollectButton).GetComponent<Button>()!.IsInteractable(), "the collect button");
        game.ClickButton(GameOverReward.CollectButton);
    }
}
