using Pembrik.Features.GameStateMachine;
using Pembrik.Scenes;

namespace Pembrik.Tests.Flow;

public class BootFlowTests
{
    [Fact]
    public void TheBootLoadsItsScenesInOrderAndEndsInTheMainMenuOfTheStoredLevel()
    {
        using var game = new GameHarness();
        var loaded = new List<string>();
        game.Host.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);

        game.BootToMainMenu();

        Assert.Equal([SceneNames.Boot, SceneNames.Core, SceneNames.Interface, SceneNames.Meadow], loaded);
        Assert.Equal(SceneNames.Meadow, game.Host.Scenes.ActiveScene!.Name);
        Assert.Equal((0, 0), (game.Contexts.meta.currentZone.number, game.Contexts.meta.currentLevel.number));
        Assert.Equal("Meadow 1", game.Contexts.meta.currentLevel.levelConfig.name);
        Assert.Equal(GameResult.None, game.GameState.CurrentGameResult);
        Assert.True(game.BootStrapper!.IsDestroyed);
    }
}
