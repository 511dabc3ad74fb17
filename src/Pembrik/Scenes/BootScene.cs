using Pembrik.Common.AbTests;
using Pembrik.Core;
using Pembrik.Core.Boot;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Scenes;

/// <summary>The first scene: the game's root container, the boot loading screen and the bootstrapper.</summary>
public static class BootScene
{
    public static void Build(Scene scene, GameSetup setup, EngineRuntime runtime)
    {
        var context = scene.CreateObject("Boot Context").AddComponent<SceneContext>();
        context.IsProjectContext = true;
        context.Installers.Add(new RuntimeInstaller(setup, runtime));
        if (setup.Content != null)
        {
            context.Installers.Add(new ABTestInstaller(setup.ConfigMap));
        }
        context.Installers.Add(new BootInstaller(setup));

        var loadingScreen = scene.CreateObject("Boot Loading Screen").AddComponent<BootLoadingScreenView>();

        var bootStrapper = scene.CreateObject("BootStrapper").AddComponent<BootStrapper>();
        bootStrapper.coreScene = SceneNames.Core;
        bootStrapper.additionalScenesToLoad = [SceneNames.Interface];
        bootStrapper.loadingScreen = loadingScreen;
    }
}
