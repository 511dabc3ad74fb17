/*
 * Checks when the sliding scenery of the fight strip plays and pauses as the combat clock changes
 * state. One test hands the view's clock listener a chosen current and previous state, so a single
 * transition can be tried by itself; the other plays two levels with the clock running by itself.
 * Both boot the game to the main menu first and reach the view and its animation through the same
 * lookup helper.
 */
using Pembrik.Engine.Tweening;
using Pembrik.Features.Background;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Background;

/// <summary>The scenery of the fight strip slides only while the hero runs, in every level.</summary>
public class BackgroundViewTests
{
    private const CombatClockState Run = CombatClockState.PlayerRun;
    private const CombatClockState Spin = CombatClockState.PlayerSpin;

    /// <summary>
    /// The rows pin which state wins: with Run both before and now the scenery pauses, so a
    /// previous Run outweighs a current one. Spin after ItemPick leaves the animation as it was,
    /// playing or paused, and outside Gameplay even Run to Spin changes nothing.
    /// </summary>
    [Theory]
    [InlineData(GameState.Gameplay, false, Run, Spin, true)]
    [InlineData(GameState.Gameplay, true, Run, Run, false)]
    [InlineData(GameState.Gameplay, true, Spin, Run, false)]
    [InlineData(GameState.Gameplay, true, Spin, CombatClockState.ItemPick, true)]
    [InlineData(GameState.Gameplay, false, Spin, CombatClockState.ItemPick, false)]
    [InlineData(GameState.MainMenu, false, Run, Spin, false)]
    [InlineData(GameState.GameOver, true, Spin, Run, true)]
    public void TheSceneryFollowsTheClockIntoAndOutOfTheRunDuringGameplayOnly(
        GameState state, bool playingBefore, CombatClockState current, CombatClockState previous, bool playingAfter)
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        if (state != GameState.MainMenu)
        {
            game.GameState.SetState(state);
            game.Settle();
        }
        var (view, anim) = Scenery(game);
        if (playingBefore)
            anim.Play();
        else
            anim.Pause();

        // The transition arrives as arguments on a fresh entity, so the game's own clock need not
        // move.
        view.OnAnyCombatClock(game.Contexts.game.CreateEntity(), current, previous);

        Assert.Equal(playingAfter, anim.IsPlaying);
    }

    [Fact]
    public void TheScenerySlidesThroughTheRunToTheFirstWaveAndAgainInTheNextLevel()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        for (var level = 0; level < 2; level++)
        {
            // If Continue has already led into the next level, there is no menu to click through
            // and the pass goes straight to waiting for the run.
            if (game.State == GameState.MainMenu)
                game.ClickButton(MainMenuScreen.PlayButton);
            game.StepUntil(() => game.Contexts.game is { hasCombatClock: true } g && g.combatClock.current == Run, $"the run of level {level}");
            game.Settle();
            Assert.True(Scenery(game).Anim.IsPlaying, $"level {level}: still while the hero runs");
            game.StepUntil(() => game.Contexts.game.combatClock.current == Spin, $"the first spin of level {level}");
            game.Settle();
            Assert.False(Scenery(game).Anim.IsPlaying, $"level {level}: sliding while the hero stands");

            game.Setup.Console!.Execute("FinishLevel Success");
            game.StepUntil(() => game.State == GameState.GameOver, "game over");
            game.Continue();
            game.WaitForLevelLoad();
        }
    }

    private static (BackgroundView View, TweenAnimation Anim) Scenery(GameHarness game)
    {
        var view = game.Find("Scenery").GetComponent<BackgroundView>()!;
        return (view, view.anim!);
    }
}
