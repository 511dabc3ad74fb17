using Pembrik.Core;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Scenes;

/// <summary>Registers every scene of the game with the runtime and boots it.</summary>
public static class GameScenes
{
    /// <param name="buildLevel">Builds a level scene, given its name; the game's own level scenes when none.</param>
    public static void Register(EngineRuntime runtime, GameSetup setup, Func<string, Action<Scene>>? buildLevel = null)
    {
        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.Boot, scene => BootScene.Build(scene, setup, runtime));
        scenes.Register(SceneNames.Core, scene => CoreScene.Build(scene, setup));
        scenes.Register(SceneNames.Interface, scene => InterfaceScene.Build(scene, setup));
        foreach (var level in SceneNames.Levels)
        {
            scenes.Register(level, buildLevel?.Invoke(level) ?? LevelScene.Build);
        }
    }

    /// <summary>Loads the boot scene; the bootstrapper takes it from there on the following frames.</summary>
    public static Scene Boot(EngineRuntime runtime) => runtime.Scenes.LoadScene(SceneNames.Boot);
}
