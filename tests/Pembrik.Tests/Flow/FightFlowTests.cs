/*
 * Boots the whole game for each test and drives the fight from the first enemy on.
 * PlayedToFirstEnemy is the common start; after it a test either reads the layout and the HUD or
 * brings the hero down, by setting health and the killed flag directly or by leaving 1 health for
 * a real enemy hit. The checks then compare the game state, its sub state and the open windows,
 * stepping frames in between because the game reacts to a change only while it runs.
 */
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Turns;
using Pembrik.Features.Waves;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>The fight in the booted game: Play leads through the first run to the first enemy, and a death to the revive offer or to the end.</summary>
public class FightFlowTests
{
    /// <summary>
    /// The caller owns the returned harness and must dispose it, which deletes its temporary data
    /// folder.
    /// </summary>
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
        // A development run is needed because TypeInConsole throws in a run without a console.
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
    public void AHeroFellByTheEnemysHitGetsNoOfferAndTheEnemiesKeepTheTurnUntilTheReviveAsks()
    {
        using var game = PlayedToFirstEnemy();
        var player = game.Contexts.game.playerEntity!;
        CombatViews.CombatViewsFlowTests.SpinUntil(game, CombatClockState.EnemyAttack);
        // Health drops to 1 only once the enemy's attack has been reached, so that the coming hit
        // is what fells the hero.
        player.ReplaceHealth(1);

        var offered = false;
        game.StepUntil(() =>
        {
            // Looked at on every check of the condition and kept once true, so an offer that opens
            // and closes again before the revive window still counts.
            offered |= game.GameState.CurrentSubState == GameSubState.ItemPick || game.Find(OfferScreen.ScreenName).GetComponent<CanvasGroup>() is { Alpha: > 0f };
            return game.IsOpen(RevivePanel.WindowName);
        }, "the revive window", 1200);

        Assert.False(offered, "an item offer opened for a fallen hero");
        Assert.Equal((0, CombatClockState.EnemyAttack, TurnType.Enemy),
            (player.health.value, game.Contexts.game.combatClock.current, game.Contexts.meta.turn.value));
        Assert.Equal(1f, game.Find(FightInterface.EnemyTurnBadgeName).GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>Numbers whose form is fixed, each with the words beside it that say what it counts.</summary>
    [Theory]
    [InlineData("Wave Counter", "Revive Waves Caption", "Waves cleared")]
    [InlineData("Character Level", "Character Level Caption", "Hero")]
    public void AFixedNumberShowsWithTheWordsThatSayWhatItCounts(string number, string caption, string words)
    {
        using var game = PlayedToFirstEnemy();
        var player = game.Contexts.game.playerEntity!;
        player.ReplaceHealth(0);
        player.isKilled = true;
        game.StepUntil(() => game.IsOpen(RevivePanel.WindowName), "the revive window");
        // The hero's level is the main menu's; the others are on screen now.
        var numberLabel = game.Find(number).GetComponent<Label>()!;
        var captionLabel = game.Find(caption).GetComponent<Label>()!;
        Assert.Equal(words, captionLabel.Text);
        Assert.Same(numberLabel.Transform.Parent, captionLabel.Transform.Parent);
        var (n, c) = (numberLabel.RectTransform.ScreenRect, captionLabel.RectTransform.ScreenRect);
        var overlap = n.Intersect(c);
        // Rects that merely touch pass, since an overlap without width or height has no area.
        Assert.True(overlap.Width * overlap.Height == 0, $"the words at {c} lie over the number at {n}");
        // The centres may differ by less than half the number's height: for a height of 40, by
        // under 20.
        var sameRow = MathF.Abs(c.Center.Y - n.Center.Y) < n.Height / 2;
        // Y grows downwards here. For a number whose top is at 100, the caption's bottom must be
        // greater than 92 and at most 101, and the two must share some horizontal span.
        var justAbove = c.Bottom <= n.Y + 1 && n.Y - c.Bottom < 8 && c.X < n.Right && n.X < c.Right;
        Assert.True(sameRow || justAbove, $"the words at {c} are neither on the row of the number at {n} nor just above it");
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

        // ClickButton steps three frames after the click, and the run must have ended within them,
        // as there is no further wait here.
        Assert.Equal((GameState.GameOver, GameResult.Failure, GameSubState.None), (game.State, game.GameState.CurrentGameResult, game.GameState.CurrentSubState));
    }
}
