using Pembrik.Common.ConfigEditor;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Util;
using Pembrik.Core;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameConfig;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Input;
using Pembrik.Features.Onboarding;
using Pembrik.Features.Pause;
using Pembrik.Features.Purchases;
using Pembrik.Features.Skins;
using Pembrik.Scenes.Interface;
using static Pembrik.Scenes.Interface.InterfaceLayout;

namespace Pembrik.Scenes;

/// <summary>
/// The interface over every level: one window per game state in a group that keeps one open (main menu, gameplay
/// HUD, game over with its two results), the loading window and the pause overlay. Each screen is built by its own
/// file under Scenes/Interface; this puts them together in their drawing order.
/// </summary>
public static class InterfaceScene
{
    /// <summary>The key of the tutorial of content/ that shows the main menu to a new player.</summary>
    public const string MainMenuTutorialKey = "main_menu";

    /// <param name="config">The game configuration the run plays with.</param>
    /// <param name="console">The debug console of a development run, drawn over everything; none in a normal run.</param>
    public static void Build(Scene scene, GameConfiguration config, IEnumerable<TutorialConfig> tutorials, DebugConsole? console, bool development)
    {
        var context = scene.CreateObject("Interface Context").AddComponent<SceneContext>();
        context.ParentContext = CoreScene.FindContext(scene.Manager)
            ?? throw new InvalidOperationException("The interface scene needs the core scene loaded first.");

        context.Installers.Add(new ModalInstaller(ModalWindowTemplate.Config(DialogLayer.Palette()), c => new GamePauseFlag(c.Resolve<Contexts>())));

        var canvas = UiObjects.CreateCanvas(scene, "State Windows", WindowsSortOrder);
        var group = UiObjects.Create("State Window Group", canvas.Transform).Stretch();
        group.SceneObject.AddComponent<SingleWindowGroup>();
        var upgradeTree = UpgradeTreeScreen.Build(scene);
        var settings = SettingsScreen.Build(scene);
        MainMenuScreen.Build(group, upgradeTree, settings);
        HudScreen.Build(group);
        GameOverScreen.Build(group);
        FightInterface.Build(scene, group);
        ShopScreen.Build(scene, group, config.GetConfig<SkinsConfig>()!, config.GetConfig<IAPConfig>()!);
        BackpackScreen.Build(scene);
        TutorialScreens.Build(scene, tutorials);
        PauseOverlay.Build(scene, settings);
        DialogLayer.Build(scene);
        HelpPanel.Build(MainMenuScreen.Of(group), UiObjects.CreateCanvas(scene, "Help", HelpSortOrder).Transform);
        SaveProblemScreen.Build(scene);
        LoadingScreen.Build(scene);
        TransitionCover.Build(scene);
        if (console != null)
        {
            DebugConsoleOverlay.Create(scene, console);
        }
        if (development)
        {
            // Left Control hides the state windows for a clean view of the board; Space spins.
            scene.CreateObject("Development Keys").AddComponent<DisableOnKeyPressed>().itemsToDisable.Add(canvas.SceneObject);
            context.Installers.Add(new RuntimeConfigEditorInstaller());
            scene.CreateObject("Config Editor").AddComponent<RuntimeConfigEditor>();
        }
    }

    /// <summary>A window shown while the game is in the given state.</summary>
    internal static Window StateWindow(string name, Transform parent, GameState state)
    {
        var window = UiKit.Window(name, parent);
        window.SceneObject.AddComponent<GameStateWindow>().state = state;
        return window;
    }
}
