/*
 * Checks the development console in booted games: a normal run has none, and in a development run
 * its commands reach the stored settings and can boot the game again. Execute calls a command
 * directly, while TypeInConsole goes through the keyboard and steps frames.
 */
using Pembrik.Common.Framework;
using Pembrik.Features.GameConfig;
using Pembrik.Scenes;

namespace Pembrik.Tests.Flow;

public class ConsoleFlowTests
{
    [Fact]
    public void ANormalRunHasNoConsoleAndADevelopmentRunHasItsCommands()
    {
        using var normal = new GameHarness();
        normal.BootToMainMenu();
        Assert.Null(normal.Setup.Console);

        using var dev = new GameHarness(development: true);
        dev.BootToMainMenu();
        var names = dev.Setup.Console!.Commands.Select(c => c.Name).ToHashSet();
        // These commands must be there; further ones are allowed.
        Assert.Superset(new HashSet<string> { "LoadStage", "GetNumberOfCompletedLevels", "FinishLevel", "PickABTestGroup", "ShowABTestGroup", "ClearABTestGroup", "GroupNames", "RestartGame" }, names);
    }

    [Fact]
    public void TheCohortCommandsStoreTheCohortAndARestartBootsAgain()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        var console = game.Setup.Console!;

        Assert.Equal("Default", console.Execute("GroupNames"));
        console.Execute("PickABTestGroup Hard");
        Assert.Equal("Hard", game.Settings.GetString(ABTestConfigMap.DebugCohortKey));
        console.Execute("ClearABTestGroup");
        Assert.False(game.Settings.HasKey(ABTestConfigMap.DebugCohortKey));

        Assert.Equal("started", game.TypeInConsole("RestartGame"));
        // The old scene must be seen gone first, or the wait for the menu could be met by the game
        // before the restart.
        game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Meadow) == null, "the restart");
        Assert.True(game.Host.Errors.Count == 0, string.Join("\n", game.Host.Errors));
        // State resolves a service from the core scene, so it is read last, once the scene and the
        // game state are back.
        game.StepUntil(() => game.Host.Scenes.GetSceneByName(SceneNames.Meadow) != null
            && game.Contexts.meta.hasGameState && game.State == GameState.MainMenu, "the main menu again");
        Assert.Empty(game.Host.Errors);
    }
}
