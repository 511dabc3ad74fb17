/*
 * Drives the tutorial console commands against a booted development game and reads their effect
 * from the replies, the stored settings and the contexts. The steps build on each other: listing,
 * running, resetting to 0, then finishing, which stores 1 for both tutorials and restarts the
 * game.
 */
using Pembrik.Common.Framework;
using Pembrik.Features.Levels;
using Pembrik.Features.Onboarding;
using Pembrik.Scenes;

namespace Pembrik.Tests.Flow;

/// <summary>The tutorial commands of a development run, typed into the console of the booted game.</summary>
public class TutorialConsoleFlowTests
{
    private const string Menu = InterfaceScene.MainMenuTutorialKey;

    [Fact]
    public void TutorialsAreListedRunAgainResetAndAllFinishedWithARestartAtTheFirstLevel()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        var console = game.Setup.Console!;
        // The -1 default tells a key that was never written from one that a reset stored as 0.
        int Stored(string key) => game.Settings.GetInt(OnboardingService.StorageKey(key), -1);

        Assert.Equal("Tutorial Key: 'main_menu'\nLevel Tutorial Key: 'first_level' zone: 0, level 0", console.Execute("ListTutorials"));

        console.Execute($"RunTutorial {Menu}");
        game.Settle();
        Assert.Equal(Menu, game.Contexts.game.currentTutorial.value.uniqueKey);
        Assert.Equal("No tutorial 'shop'.", console.Execute("RunTutorial shop"));

        console.Execute($"ResetTutorial {Menu}");
        console.Execute("ResetTutorial first_level");
        Assert.Equal((0, 0), (Stored(Menu), Stored("first_level")));

        // A position away from the start makes the later (0, 0) prove that finishing moved the
        // player back.
        game.Settings.SetInt(SaveLevelSystem.ZoneKey, 1);
        game.Settings.SetInt(SaveLevelSystem.LevelKey, 2);
        game.TypeInConsole("FinishTutorial");
        // Wait for the interface scene to go first; the old menu would otherwise satisfy the next
        // wait before any restart.
        game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Interface) == null, "the restart");
        game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Interface) != null
            && game.Contexts.meta.hasGameState && game.State == GameState.MainMenu, "the main menu again");

        Assert.Equal((1, 1), (Stored(Menu), Stored("first_level")));
        Assert.Equal((0, 0), game.StoredLevel);
        Assert.Equal((0, 0), game.CurrentLevel);
        Assert.False(game.Contexts.game.hasCurrentTutorial, "finished tutorials do not start again");
    }
}
