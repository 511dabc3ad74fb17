using Pembrik.Common.Analytics;
using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Localization;
using Pembrik.Common.Pools;
using Pembrik.Common.Timing;
using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;
using Pembrik.Core;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Levels;
using Pembrik.Features.Pause;
using Pembrik.Features.Save;

namespace Pembrik.Scenes;

/// <summary>The core scene: its container with the core installer, and the game controller that runs the systems.</summary>
public static class CoreScene
{
    /// <param name="sounds">The content's sounds when they were made ahead; made from the content folder when not.</param>
    public static void Build(Scene scene, Contexts contexts, string contentFolder, SoundLibrary? sounds, bool development)
    {
        var root = scene.CreateObject("Core Context");
        var context = root.AddComponent<SceneContext>();
        var pools = scene.CreateObject("Pools").AddComponent<ObjectPoolInstaller>();
        context.Installers.Add(new CoreInstaller(contexts, scene.Manager));
        context.Installers.Add(new PauseInstaller());
        CoreAudio.Build(scene, context, contentFolder, sounds);
        context.Installers.Add(pools);
        context.Installers.Add(new GameResourcesInstaller());
        context.Installers.Add(new FlightTemplatesInstaller());
        scene.CreateObject("GameController").AddComponent<GameController>();
        scene.CreateObject("Analytics Application Events").AddComponent<AnalyticsApplicationEvents>();
        var managers = scene.CreateObject("Framework Managers");
        managers.AddComponent<AsyncHelper>();
        managers.AddComponent<ResourcesManager>();
        // Here, so every window of the interface and level scenes, whose containers are under this one, can take
        // its per-frame update from them.
        var updates = managers.AddComponent<UpdateManagerInstaller>();
        updates.updateManager = managers.AddComponent<UpdateManager>();
        updates.lateUpdateManager = managers.AddComponent<LateUpdateManager>();
        context.Installers.Add(updates);
        context.Installers.Add(new SpriteDictionaryInstaller(ResourceIcons));
        if (development)
        {
            scene.CreateObject("Level Console Commands").AddComponent<LevelConsoleCommands>();
            scene.CreateObject("Run Console Commands").AddComponent<RunConsoleCommands>();
            scene.CreateObject("Console Commands").AddComponent<ConsoleCommands>();
        }
    }

    /// <summary>The icon of each resource, by the resource's name.</summary>
    public static readonly SpriteDictionary ResourceIcons = new([new("Coin", "icon.coin"), new("Key", "icon.key"), new("Gem", "icon.gem")]);

    /// <summary>The core scene's container, which level and interface scenes install under.</summary>
    public static SceneContext? FindContext(SceneManager scenes) =>
        scenes.GetSceneByName(SceneNames.Core)?.GetRootObjects().FirstOrDefault()?.GetComponent<SceneContext>();
}
