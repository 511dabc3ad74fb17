using Pembrik.Common.Framework;
using Pembrik.Core;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Onboarding;

namespace Pembrik.Scenes;

/// <summary>Registers every scene of the game with the runtime and boots it.</summary>
public static class GameScenes
{
    /// <summary>
    /// Registers the scenes and lets the game hear the runtime's focus, pause and quit notifications, so the
    /// automatic saver writes on each of them.
    /// </summary>
    /// <param name="buildLevel">Builds a level scene, given its name; the game's own level scenes when none.</param>
    public static void Register(EngineRuntime runtime, GameSetup setup, Func<string, Action<Scene>>? buildLevel = null)
    {
        setup.ApplicationEvents.Attach(runtime);
        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.Boot, scene => BootScene.Build(scene, setup, runtime));
        // The setup is the boot's to bind; every other scene is handed what it builds from.
        scenes.Register(SceneNames.Core, scene => CoreScene.Build(scene, setup.Contexts, setup.ContentFolder, setup.Sounds, setup.Options.IsDevelopment));
        scenes.Register(SceneNames.Interface, scene => InterfaceScene.Build(scene, setup.ConfigMap.GetGameConfig(),
            setup.Content?.All<TutorialConfig>() ?? [], setup.Console, setup.Options.IsDevelopment));
        foreach (var level in SceneNames.Levels)
        {
            scenes.Register(level, buildLevel?.Invoke(level) ?? LevelScene.Build);
        }
    }

    /// <summary>Loads the boot scene; the bootstrapper takes it from there on the following frames.</summary>
    public static Scene Boot(EngineRuntime runtime) => runtime.Scenes.LoadScene(SceneNames.Boot);
}
