/*
 * Plays the interface of a headless game and checks which state window is open, what a pause
 * stops, how the main menu names the current level, and how the won level's card is laid out. Each
 * test builds its own GameHarness, boots it to the main menu and drives it by clicks, console
 * commands or direct state changes. Changes take effect over frames, so a test steps the game with
 * Settle, StepUntil or Host.Step before it reads a result that needs them. AssertOnlyOpen and
 * ClickCollect hold the check and the wait that the level-walking tests share.
 */
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Ads;
using Pembrik.Features.Offers;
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

    /// <summary>
    /// The windows that stand for a game state. The result panels and the loading window are left
    /// out, as the tests check those on their own.
    /// </summary>
    private static readonly string[] StateWindows = [MainMenu, Hud, GameOver];

    /// <summary>
    /// Compares two rows of booleans in the order of StateWindows, so the named window must be open
    /// and the other two closed: for the HUD the expected row is false, true, false.
    /// </summary>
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
        // A success does not reach game over at once, because the coin reward plays first, so the
        // test steps until the state changes.
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        game.Settle();
        AssertOnlyOpen(game, GameOver);
        Assert.True(game.IsOpen(SuccessPanel));
        Assert.False(game.IsOpen(FailurePanel));

        ClickCollect(game);
        // The load must be seen to start before its end is awaited: right after the click
        // hasLevelLoading could still be false, and the next wait would pass at once.
        game.StepUntil(() => game.IsOpen(LoadingWindow), "the loading window");
        game.StepUntil(() => !game.Contexts.meta.hasLevelLoading, "the end of the load");
        game.Settle();
        Assert.False(game.IsOpen(LoadingWindow));
        AssertOnlyOpen(game, MainMenu);
        // Zones and levels count from zero, so a win on (0, 0) leads to (0, 1), both in play and
        // in the stored settings.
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
        // A failure moves nothing on: the collect button loads (0, 0) again.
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

        // The state is set directly, since a request would need the stopped step. Entering game
        // over ends the pause, the time scale returns to 1, and only then is the waiting Failure
        // request taken up, as the last assert shows.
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
        // Starts from a known unpaused state, so the assert after the click can only fail through
        // the click itself.
        pause.SetPause(false);
        // Calls the component's own Click, because the HUD is closed on the main menu and this
        // test is after the button's check of the game state, not the pointer.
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
        // The keys are written before the boot, so the menu is first built from them. Both count
        // from zero: zone 1, level 1 is the second level of the second zone. The first zone has
        // four levels, so the running number is 4 + 1 + 1 = 6.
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
        // The four markers stand for the levels of the current zone. With level index 1 stored,
        // the first is Previous, the second Current and the last two Next.
        var markers = Enumerable.Range(1, 4).Select(i => game.Find($"Level {i}").GetComponent<Features.Levels.Views.LevelWidgetView>()!.Shown);
        Assert.Equal([Features.Levels.Views.LevelWidgetView.State.Previous, Features.Levels.Views.LevelWidgetView.State.Current,
            Features.Levels.Views.LevelWidgetView.State.Next, Features.Levels.Views.LevelWidgetView.State.Next], markers);
        Assert.Equal("2", game.Find("Zone").GetComponent<Engine.Ui.Label>()!.Text);
        Assert.Equal("6", game.Find("Level").GetComponent<Engine.Ui.Label>()!.Text);
    }

    /// <summary>Both results leave through the collect button, which keeps the run's reward.</summary>
    /// <summary>
    /// A won level's screen is one card: its title and text, the offer (a centred line and its button), the bonus,
    /// the run's tally and the two buttons, each inside the card and clear of the others; a video button says what
    /// it gives.
    /// </summary>
    [Theory]
    [InlineData(OfferType.None)]
    [InlineData(OfferType.Present)]
    [InlineData(OfferType.NoAds)]
    [InlineData(OfferType.Shop)]
    [InlineData(OfferType.ChestRoom)]
    public void TheVictoryIsOneCardLaidOutAsOne(OfferType offer)
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        game.Setup.Console!.Execute("FinishLevel Success");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        var offers = game.Find(AfterLevelOffers.PanelName).GetComponent<OffersView>()!;
        // Shows the offer under test by hand, so each case is laid out whatever offer the run
        // itself would have brought.
        offers.Show(offer);
        var present = game.Find(AfterLevelOffers.PresentButton).GetComponent<PresentOfferButton>()!;
        present.OnAnyOffer(null!, offer, 0);
        // The video that doubles the bonus shows only for a run that earned coins: give this one some.
        var values = game.Contexts.meta.roundResources.values;
        values[ResourceType.Coin] = 12;
        // Replacing the component is what announces the change to groups and listeners; writing
        // into the dictionary alone tells nobody.
        game.Contexts.meta.ReplaceRoundResources(values);
        // Comes after the coins are in place, since the button decides by them whether to show.
        game.Find(GameOverReward.DoubleButton).GetComponent<EndGameRewardVideoButton>()!.OnAnyGameResult(null!, GameResult.Success);
        // Long enough for the changed numbers' pop to settle back to their size.
        game.Settle(60);

        Rect At(string name) => ((RectTransform)game.Find(name).Transform).ScreenRect;
        var card = ((RectTransform)offers.Transform.Parent!).ScreenRect;
        // The bonus and the tally are each one box, from the top left of their first element to
        // the bottom right of their last. The offer must stay third, as parts[2] is read again
        // below.
        var parts = new List<(string Name, Rect At)>
        {
            ("title", ((RectTransform)offers.Transform.Parent!.Children.First(c => c.SceneObject.Name == "Title")).ScreenRect),
            ("text", ((RectTransform)offers.Transform.Parent!.Children.First(c => c.SceneObject.Name == "Text")).ScreenRect),
            ("offer", ((RectTransform)offers.Transform).ScreenRect),
            ("bonus", Rect.FromEdges(At("Bonus Caption").X, At("Bonus Caption").Y, At(GameOverReward.BonusName).Right, At(GameOverReward.BonusName).Bottom)),
            ("tally", Rect.FromEdges(At(GameOverReward.TallyCoinsName).X, At(GameOverReward.TallyCoinsName).Y, At(GameOverReward.TallyGemsName).Right, At(GameOverReward.TallyGemsName).Bottom)),
            ("collect", At(GameOverReward.CollectButton)),
            ("double", At(GameOverReward.DoubleButton)),
        };
        // The intersection equals the part only when the part lies wholly inside the card; a part
        // reaching from 90 to 110 on a card ending at 100 would be cut to 90 to 100 and fail.
        foreach (var (name, at) in parts)
            Assert.True(card.Intersect(at) == at, $"{offer}: the {name} at {at} sticks out of the card at {card}");
        for (var i = 0; i < parts.Count; i++)
        {
            // Starting after i compares each pair once: seven parts make 21 pairs.
            for (var j = i + 1; j < parts.Count; j++)
            {
                var overlap = parts[i].At.Intersect(parts[j].At);
                // Asks for no shared area, so parts that only touch along an edge pass.
                Assert.True(overlap.Width * overlap.Height == 0, $"{offer}: the {parts[i].Name} and the {parts[j].Name} overlap");
            }
        }
        // Single also proves that exactly one offer child is active, even for None; none or two
        // would throw.
        var shown = offers.Transform.Children.Single(c => c.SceneObject.ActiveSelf);
        var line = shown.SceneObject.GetComponentInChildren<Label>()!;
        Assert.Equal(HorizontalAlign.Center, line.Horizontal);
        Assert.True(line.FontSize >= 20, $"{offer}: the offer's line is {line.FontSize} units");
        foreach (var inner in shown.SceneObject.GetComponentsInChildren<RectTransform>())
            Assert.True(parts[2].At.Intersect(inner.ScreenRect) == inner.ScreenRect, $"{offer}: '{inner.SceneObject.Name}' sticks out of the offer");

        Assert.Contains("bonus", game.Find(GameOverReward.DoubleButton).GetComponentInChildren<Label>()!.Text, StringComparison.OrdinalIgnoreCase);
        if (offer == OfferType.Present)
        {
            // The invariant culture keeps the expected digits the same on every machine.
            var coins = game.CoreContainer.Resolve<OffersConfig>().presentCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Contains($"+{coins} coins", present.buttonCaption!.Text);
        }
    }

    /// <summary>
    /// Waits until the button is interactable, which may be some frames after its window opens, and
    /// only then clicks it.
    /// </summary>
    private static void ClickCollect(GameHarness game)
    {
        game.StepUntil(() => game.Find(GameOverReward.CollectButton).GetComponent<Button>()!.IsInteractable(), "the collect button");
        game.ClickButton(GameOverReward.CollectButton);
    }
}
