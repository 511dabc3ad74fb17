/*
 * Wires the boot scene together in code. Build fills one container's installer list from the
 * setup, has BuildLoadingScreen make the canvas, and hands the resulting view to the BootStrapper
 * with the names of the scenes to load. No state is kept between calls: what is created goes into
 * the scene passed in.
 */
using System.Numerics;
using Pembrik.Common.AbTests;
using Pembrik.Common.AppEvents;
using Pembrik.Common.Framework;
using Pembrik.Common.Gui;
using Pembrik.Common.Localization;
using Pembrik.Core;
using Pembrik.Core.Boot;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Scenes;

/// <summary>The first scene: the game's root container, the boot loading screen and the bootstrapper.</summary>
public static class BootScene
{
    private static class Layout
    {
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Vector2 TitlePosition = new(0, -120);
        /// <summary>
        /// One safe margin comes off each side, so a centred line of this width keeps clear of both
        /// edges.
        /// </summary>
        public static readonly Vector2 TitleSize = new(DesignSize.Width - 2 * UiKit.SafeMargin, 120);
        public const float TitleFontSize = 88;
        public static readonly Vector2 StatusPosition = new(0, 160);
        public static readonly Vector2 StatusSize = new(DesignSize.Width - 2 * UiKit.SafeMargin, 400);
        public const float StatusFontSize = 26;
        public const int SortOrder = 100;
    }

    public static void Build(Scene scene, GameSetup setup, EngineRuntime runtime)
    {
        var context = scene.CreateObject("Boot Context").AddComponent<SceneContext>();
        context.IsProjectContext = true;
        context.Installers.Add(new RuntimeInstaller(setup, runtime));
        context.Installers.Add(new AppEventsInstaller { appEventManager = setup.ApplicationEvents });
        // Content is optional. The character templates resolve a TemplateLibrary from the
        // container when they are created, so they are bound only when there is content to build
        // them from.
        if (setup.Content != null)
        {
            context.Installers.Add(new ABTestInstaller(setup.ConfigMap));
            context.Installers.Add(new CharacterTemplatesInstaller());
        }
        context.Installers.Add(new BootInstaller(setup));
        context.Installers.Add(new LocalizationInstaller { localizationStorage = setup.Localization });

        var loadingScreen = BuildLoadingScreen(scene);
        // Both conditions must hold: a development run without content gets no console commands.
        if (setup.Options.IsDevelopment && setup.Content != null)
        {
            scene.CreateObject("Development Console Commands").AddComponent<DevelopmentConsoleCommands>();
        }

        // The fields are filled after AddComponent returns, so code that runs during that call
        // would still see them unset.
        var bootStrapper = scene.CreateObject("BootStrapper").AddComponent<BootStrapper>();
        bootStrapper.coreScene = SceneNames.Core;
        bootStrapper.additionalScenesToLoad = [SceneNames.Interface];
        bootStrapper.loadingScreen = loadingScreen;
    }

    /// <summary>
    /// The view is given just the canvas group and the status label; the backdrop and title are
    /// only parented under the canvas, so changing them needs no change to the view.
    /// </summary>
    private static BootLoadingScreenView BuildLoadingScreen(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Boot Loading Screen", Layout.SortOrder);
        var view = canvas.SceneObject.AddComponent<BootLoadingScreenView>();
        view.canvasGroup = canvas.SceneObject.AddComponent<CanvasGroup>();
        UiKit.Backdrop("Background", canvas.Transform, UiPalette.Background);
        UiKit.Text("Title", canvas.Transform, GameInfo.Title, Layout.TitleFontSize, UiPalette.Points)
            .Place(Layout.Centre, Layout.TitlePosition, Layout.TitleSize);
        view.statusLabel = UiKit.Text("Status", canvas.Transform, "Loading…", Layout.StatusFontSize, UiPalette.Muted).Localized("loading.status");
        view.statusLabel.Place(Layout.Centre, Layout.StatusPosition, Layout.StatusSize);
        return view;
    }
}
