/*
 * Plays through a level change and then checks that the interface still reacts to the game
 * context. The first level is finished by a console command, its reward is collected, and the
 * second level is started from the menu. After that the test changes the wave, health and kill
 * state's sources directly and reads the widgets, so a view that failed to listen again shows up
 * as a stale label or an unmoved bar.
 */
using Pembrik.Engine.Ui;
using Pembrik.Features.Levels.Views;
using Pembrik.Features.Waves;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.CombatViews;

/// <summary>
/// Unloading a level empties the game context with the listeners the interface's views put there: in the next
/// level they must hear again.
/// </summary>
public class SecondLevelViewsFlowTests
{
    [Fact]
    public void TheInterfaceFollowsTheFightOfTheNextLevelAsOfTheFirst()
    {
        // The development run is what provides the console that FinishLevel is typed into below.
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.hasWave, "the first wave");
        game.TypeInConsole("FinishLevel Success");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        // The button can be found before it accepts clicks, so the wait is for it to become
        // interactable.
        game.StepUntil(() => game.Find(GameOverReward.CollectButton).GetComponent<Button>()!.IsInteractable(), "the collect button");
        game.ClickButton(GameOverReward.CollectButton);
        game.WaitForLevelLoad();
        game.StepUntil(() => game.State == GameState.MainMenu, "the next level's menu");
        game.Settle(30);

        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the next level's first enemy");
        game.Settle();

        // Levels count from zero here and from one on screen: index 1 is shown as "2", between "Lv
        // 2" and "Lv 3".
        Assert.Equal((0, 1), game.CurrentLevel);
        Assert.Equal(string.Format(WaveDisplayWidget.Format, 1, WaveCourse.WavesOf(game.Contexts).Count), game.Find("Wave").GetComponent<Label>()!.Text);
        Assert.Equal("2", game.Find("Level").GetComponent<Label>()!.Text);
        // The wave bar's ends say they are levels: this one and the next.
        Assert.Equal(("Lv 2", "Lv 3"), (game.Find("Current Level").GetComponent<Label>()!.Text, game.Find("Next Level").GetComponent<Label>()!.Text));
        var player = game.Contexts.game.playerEntity!;
        player.ReplaceHealth(5);
        game.Settle();
        Assert.Equal($"5/{player.maxHealth.value}", game.Find("Health Text").GetComponent<Label>()!.Text);

        var bar = game.Find("Progress").GetComponent<LevelProgressView>()!.fill!;
        // The empty bar is checked first, so that any fill seen later must come from the kill made
        // below.
        Assert.Equal(0f, bar.FillAmount);
        var enemy = game.Contexts.game.GetEntities().Single(e => e.isEnemy);
        enemy.isKilled = true;
        game.Settle();
        Assert.True(bar.FillAmount > 0f, "the level bar follows the kills");
        Assert.Empty(game.Host.Errors);
    }
}
