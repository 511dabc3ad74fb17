/*
 * Drives a whole game through `GameHarness`: each test boots to the main menu, presses buttons or
 * issues requests as play would, lets frames pass, then reads windows, labels, sound or sprites.
 * Each test owns its harness and disposes it at its end, so no game state is handed from one test
 * to the next. The waits between an action and its check matter, because windows, fades and clips
 * take frames to finish.
 */
using Pembrik.Common.Util;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>What a new player meets: the help wired by signals, texts large enough for the smallest window, the hero back after a revive.</summary>
public class PresentationFlowTests
{
    [Fact]
    public void TheHelpOpensAndClosesBySignalsAndItsPlayButtonStartsTheRun()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.Settle();
        Assert.False(game.IsOpen(HelpPanel.WindowName));

        // The help is opened, closed and opened again, so its play button is tried on a reopened
        // window as well.
        game.ClickButton(HelpPanel.OpenButton);
        game.Settle(30);
        Assert.True(game.IsOpen(HelpPanel.WindowName));
        Assert.False(game.Find(HelpPanel.OpenButton).ActiveSelf, "the ? button hides while the help is open");

        game.ClickButton(HelpPanel.CloseButton);
        game.Settle(30);
        Assert.False(game.IsOpen(HelpPanel.WindowName));
        Assert.True(game.Find(HelpPanel.OpenButton).ActiveSelf);

        game.ClickButton(HelpPanel.OpenButton);
        game.Settle(30);
        game.ClickButton(HelpPanel.PlayButton);
        game.Settle(30);
        Assert.False(game.IsOpen(HelpPanel.WindowName));
        Assert.Equal(GameState.Gameplay, game.State);
    }

    /// <summary>At the smallest window (five sixths of the design) 18 units are 15 pixels: the least that reads.</summary>
    [Fact]
    public void EveryTextOfTheGameIsAtLeast18UnitsHigh()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        // Waiting for an enemy brings the run's own labels into the scenes before they are
        // collected.
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");

        // Inactive labels count too, so a small text in a closed panel fails here without the
        // panel being opened. Each failure carries its scene path and size.
        var small = game.Host.Scenes.LoadedScenes
            .SelectMany(scene => scene.GetRootObjects())
            .SelectMany(root => root.GetComponentsInChildren<Label>(includeInactive: true))
            .Where(label => label.FontSize < 18f)
            .Select(label => $"{label.Transform.GetScenePath()} ({label.FontSize})")
            .ToList();
        Assert.Empty(small);
        // Ties the 18 above to the window: with a minimum height of five sixths of the design, 18
        // * 5 / 6 = 15. A smaller minimum window fails here even if no label changed.
        Assert.True(Engine.Platform.DesignSize.MinimumWindowHeight * 18f / Engine.Platform.DesignSize.Height >= 15f);
    }

    [Fact]
    public void TheLevelsAmbiencePlaysAndFadesOutWhenTheRunEnds()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.Settle(90);
        // The same source is read again after game over, so it has to outlive the change from menu
        // to run.
        var ambience = game.Find("Ambience").GetComponent<Engine.Audio.AudioSource>()!;
        Assert.True(ambience.IsPlaying, "the ambience plays with the level");
        Assert.Equal(1f, ambience.Volume, 2);

        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.hasWave, "the first wave");
        game.TypeInConsole("FinishLevel Failure");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        game.Settle(90);
        Assert.Equal(0f, ambience.Volume, 2);
    }

    [Fact]
    public void ARevivedHeroStandsInFullColourAtOnce()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        var player = game.Contexts.game.playerEntity!;
        var body = player.sceneNode.instance.GetComponentInChildren<SpriteRenderer>()!;

        // The hero dies by a damage request for exactly his remaining health, not by a flag, so
        // the game's own death plays and fades the sprite.
        game.Contexts.game.CreateEntity().AddDealDamageRequest(player, player.health.value);
        game.Settle(60);
        // Proves the fade took place (alpha under about half of 255); without it the white tint
        // below would prove nothing.
        Assert.True(body.AnimatedTint.A < 128, "the death clip faded the hero");

        // The revive is set by hand, with no window or video. Only two frames follow, so a slow
        // fade back to white would fail.
        player.isKilled = false;
        player.isRevive = true;
        game.Settle(2);
        Assert.Equal(Color.White, body.AnimatedTint);
    }
}
