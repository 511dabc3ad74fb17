using System.Numerics;
using Pembrik.Common.ConfigEditor;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Util;
using Pembrik.Core;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels.Views;
using Pembrik.Features.MiscUi;
using Pembrik.Features.Onboarding;
using Pembrik.Features.Pause;
using Pembrik.Features.Purchases;
using Pembrik.Features.Skins;
using Pembrik.Features.UpgradeTree;
using Pembrik.Features.Waves;
using Pembrik.Scenes.Interface;

namespace Pembrik.Scenes;

/// <summary>
/// The interface over every level: one window per game state in a group that keeps one open (main menu, gameplay
/// HUD, game over with its two results), the loading window and the pause overlay.
/// </summary>
public static class InterfaceScene
{
    public const string PlayButton = "Play";
    public const string MenuLevelFormat = "Level {0}";
    public const string PauseButtonName = "Pause";
    public const string ResumeButton = "Resume";

    /// <summary>The key of the tutorial of content/ that shows the main menu to a new player.</summary>
    public const string MainMenuTutorialKey = "main_menu";

    private static class Layout
    {
        public static readonly Vector2 Top = new(0.5f, 0f);
        public static readonly Vector2 Bottom = new(0.5f, 1f);
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Vector2 TopLeft = new(0f, 0f);
        public static readonly Vector2 TopRight = new(1f, 0f);
        public const float Width = DesignSize.Width - 2 * UiKit.SafeMargin;

        // The level's fight strip shows through the menu (FightLayout.StripTop to StripBottom): the title and the
        // wallet row go above it, the dungeon and its zone bar below it.
        public static readonly Vector2 TitlePosition = new(0, 72);
        public static readonly Vector2 TitleSize = new(Width, 110);
        public const float TitleFont = 88;

        // Between the settings button above it and the wallet row below it.
        public static readonly Vector2 MenuTitlePosition = new(0, 64);
        public static readonly Vector2 MenuTitleSize = new(Width, 60);
        public const float MenuTitleFont = 64;
        public static readonly Vector2 DungeonPosition = new(0, 470);
        public static readonly Vector2 DungeonSize = new(Width, 60);
        public const float DungeonFont = 40;
        public static readonly Vector2 ZoneCaptionSize = new(90, 40);
        public static readonly Vector2 ZoneBarPosition = new(0, 540);
        public const int ZoneBarMarkers = 3;
        public const float MarkerSize = 40;
        public const float MarkerGap = 18;
        public static readonly Vector2 PlayPosition = new(0, -120);
        public static readonly Vector2 BigButtonSize = new(300, 100);
        public const float BigButtonFont = 48;
        public static readonly Vector2 SmallButtonSize = new(140, 52);
        public const float SmallButtonFont = 26;
        public static readonly Vector2 MenuSettingsPosition = new(-12, 12);
        public static readonly Vector2 PauseSettingsPosition = new(0, 130);

        public static readonly Vector2 HudBarPosition = new(0, UiKit.SafeMargin);
        public static readonly Vector2 HudBarSize = new(Width, 96);
        public static readonly Vector2 HudLabelSize = new(160, 44);
        public static readonly Vector2 HudCaptionSize = new(80, 44);
        public const float HudFont = 30;
        public const float HudCaptionFont = 22;
        public static readonly Vector2 ProgressSize = new(Width - 120, 12);
        public static readonly Vector2 PauseSize = new(72, 72);

        // The result panel holds, at its foot, the reward row of the game-over window (GameOverReward, at
        // FightLayout.RewardLabel), so the screen reads as one card well clear of the board's buttons behind it.
        public static readonly Vector2 ResultPanelPosition = new(0, 250);
        public static readonly Vector2 ResultPanelSize = new(Width, 580);
        public static readonly Vector2 ResultTitlePosition = new(0, 40);
        public static readonly Vector2 ResultTitleSize = new(Width, 90);
        public const float ResultTitleFont = 72;
        public static readonly Vector2 ResultTextPosition = new(0, 140);
        public static readonly Vector2 ResultTextSize = new(Width - 48, 60);
        public const float ResultTextFont = 26;
        public const float PanelCorner = 24;

        public static readonly Vector2 PausedTitlePosition = new(0, -150);

        public const int WindowsSortOrder = 10;
        public const int PauseSortOrder = 40;
        public const int HelpSortOrder = 45;
        public const int DialogSortOrder = 48;
        public const int LoadingSortOrder = 50;
    }

    public static void Build(Scene scene, GameSetup setup)
    {
        var context = scene.CreateObject("Interface Context").AddComponent<SceneContext>();
        context.ParentContext = CoreScene.FindContext(scene.Manager)
            ?? throw new InvalidOperationException("The interface scene needs the core scene loaded first.");

        context.Installers.Add(new ModalInstaller(ModalWindowTemplate.Config(DialogPalette())));

        var canvas = UiObjects.CreateCanvas(scene, "State Windows", Layout.WindowsSortOrder);
        var group = UiObjects.Create("State Window Group", canvas.Transform).Stretch();
        group.SceneObject.AddComponent<SingleWindowGroup>();
        var upgradeTree = UpgradeTreeScreen.Build(scene);
        var settings = SettingsScreen.Build(scene);
        BuildMainMenu(group, upgradeTree, settings);
        BuildHud(group);
        BuildGameOver(group);
        FightInterface.Build(scene, group);
        var config = setup.ConfigMap.GetGameConfig();
        ShopScreen.Build(scene, group, config.GetConfig<SkinsConfig>()!, config.GetConfig<IAPConfig>()!);
        BackpackScreen.Build(scene);
        TutorialScreens.Build(scene, setup.Content?.All<TutorialConfig>() ?? []);
        BuildPauseOverlay(scene, settings);
        BuildDialogs(scene);
        HelpPanel.Build(MenuOf(group), UiObjects.CreateCanvas(scene, "Help", Layout.HelpSortOrder).Transform);
        BuildLoadingWindow(scene);
        TransitionCover.Build(scene);
        if (setup.Console is { } console)
        {
            DebugConsoleOverlay.Create(scene, console);
        }
        if (setup.Options.IsDevelopment)
        {
            // Left Control hides the state windows for a clean view of the board; Space spins.
            scene.CreateObject("Development Keys").AddComponent<DisableOnKeyPressed>().itemsToDisable.Add(canvas.SceneObject);
            context.Installers.Add(new RuntimeConfigEditorInstaller());
            scene.CreateObject("Config Editor").AddComponent<RuntimeConfigEditor>();
        }
    }

    private static void BuildMainMenu(Transform parent, UpgradeTreeWindow upgradeTree, Window settings)
    {
        var menu = StateWindow("Main Menu", parent, GameState.MainMenu);
        menu.SceneObject.AddComponent<MainMenuHardwareButton>();
        var window = menu.Transform;
        var title = UiKit.Text("Title", window, "", Layout.MenuTitleFont, UiPalette.Points);
        title.Place(Layout.Top, Layout.MenuTitlePosition, Layout.MenuTitleSize);
        title.SceneObject.AddComponent<ProjectNameLabel>();
        // One set of words everywhere: a zone holds levels, and a level's number counts from the first level played.
        var dungeon = UiKit.Text("Dungeon", window, MenuLevelFormat, Layout.DungeonFont, UiPalette.Text);
        dungeon.Place(Layout.Top, Layout.DungeonPosition, Layout.DungeonSize);
        dungeon.SceneObject.AddComponent<CurrentDungeonLabel>().formatKey = LevelWords.FormatKey;
        BuildZoneBar(window);
        var play = UiKit.Button(PlayButton, window, "Play", UiPalette.Points, Layout.BigButtonFont).Localized("menu.play");
        play.Place(Layout.Bottom, Layout.PlayPosition, Layout.BigButtonSize);
        play.SceneObject.AddComponent<GameStateButton>().dstState = GameState.Gameplay;
        play.MarkAs(TutorialTargets.PlayButton);
        WalletRow.Build(window, inRun: false);
        UpgradeTreeScreen.LevelLabel(window);
        UpgradeTreeScreen.BuildMenuEntry(window, upgradeTree);
        SettingsScreen.OpenerButton(SettingsScreen.MenuOpenButton, window, settings, Layout.SmallButtonFont).Place(Layout.TopRight, Layout.MenuSettingsPosition, Layout.SmallButtonSize);
    }

    private static void BuildZoneBar(Transform parent)
    {
        var markersWidth = Layout.ZoneBarMarkers * Layout.MarkerSize + (Layout.ZoneBarMarkers - 1) * Layout.MarkerGap;
        var rowWidth = 2 * Layout.ZoneCaptionSize.X + Layout.MarkerGap + markersWidth;
        var row = UiObjects.Create("Zone Row", parent).Place(Layout.Top, Layout.ZoneBarPosition, new Vector2(rowWidth, Layout.MarkerSize));
        UiKit.Text("Zone Caption", row, "Zone", Layout.HudFont, UiPalette.Text, HorizontalAlign.Right)
            .Place(Layout.TopLeft, Vector2.Zero, Layout.ZoneCaptionSize);
        var number = UiKit.Text("Zone Number", row, "1", Layout.HudFont, UiPalette.Text, HorizontalAlign.Center)
            .Place(Layout.TopLeft, new Vector2(Layout.ZoneCaptionSize.X, 0), new Vector2(Layout.ZoneCaptionSize.X / 2, Layout.ZoneCaptionSize.Y));
        number.SceneObject.AddComponent<ZoneLabel>().offset = 1;
        var markers = UiObjects.Create("Zone Progress", row)
            .Place(Layout.TopLeft, new Vector2(rowWidth - markersWidth, 0), new Vector2(markersWidth, Layout.MarkerSize));
        var bar = markers.SceneObject.AddComponent<ZoneProgressBar>();
        markers.MarkAs(TutorialTargets.ZoneProgress);
        for (var i = 0; i < Layout.ZoneBarMarkers; i++)
        {
            var marker = UiKit.Block($"Level {i + 1}", markers, UiPalette.Border, Layout.MarkerSize / 2);
            marker.Place(Layout.TopLeft, new Vector2(i * (Layout.MarkerSize + Layout.MarkerGap), 0), new Vector2(Layout.MarkerSize));
            var indicator = UiKit.Block("Current", marker.Transform, UiPalette.Points, Layout.MarkerSize / 4);
            indicator.Place(Layout.Centre, Vector2.Zero, new Vector2(Layout.MarkerSize / 2));
            var widget = marker.SceneObject.AddComponent<LevelWidgetView>();
            widget.backgroundSprite = marker;
            widget.activeMaterial = UiPalette.Success;
            widget.inactiveMaterial = UiPalette.Border;
            widget.currentIndicator = indicator;
            bar.stageWidgets.Add(widget);
        }
    }

    private static void BuildHud(Transform parent)
    {
        var window = StateWindow("Gameplay HUD", parent, GameState.Gameplay).Transform;
        var bar = UiKit.Block("Top Bar", window, UiPalette.Panel, Layout.PanelCorner);
        bar.Place(Layout.Top, Layout.HudBarPosition, Layout.HudBarSize);
        var zone = HudNumber(bar.Transform, "Zone", "hud.zone", 0);
        zone.SceneObject.AddComponent<ZoneLabel>().offset = 1;
        var level = HudNumber(bar.Transform, "Level", "hud.level", 1);
        var levelLabel = level.SceneObject.AddComponent<LevelLabel>();
        levelLabel.mode = LevelLabel.Mode.Absolute;
        levelLabel.offset = 1;
        var track = UiKit.Block("Progress", bar.Transform, UiPalette.Border, Layout.ProgressSize.Y / 2);
        track.Place(Layout.TopLeft, new Vector2(UiKit.SafeMargin, 64), Layout.ProgressSize);
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Points, Layout.ProgressSize.Y / 2);
        fill.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        track.SceneObject.AddComponent<LevelProgressView>().fill = fill;
        var pause = UiKit.Button(PauseButtonName, bar.Transform, "II", UiPalette.Action, Layout.HudFont);
        pause.Place(Layout.TopRight, new Vector2(-12, 12), Layout.PauseSize);
        pause.SceneObject.AddComponent<PauseButton>();
    }

    /// <summary>A caption and its number, in the column-th slot of the HUD bar.</summary>
    private static Label HudNumber(Transform bar, string caption, string captionKey, int column)
    {
        var left = UiKit.SafeMargin + column * (Layout.HudCaptionSize.X + Layout.HudLabelSize.X);
        UiKit.Text(caption + " Caption", bar, caption, Layout.HudCaptionFont, UiPalette.Muted, HorizontalAlign.Left).Localized(captionKey)
            .Place(Layout.TopLeft, new Vector2(left, 8), Layout.HudCaptionSize);
        var number = UiKit.Text(caption, bar, "1", Layout.HudFont, UiPalette.Text, HorizontalAlign.Left);
        number.Place(Layout.TopLeft, new Vector2(left + Layout.HudCaptionSize.X, 8), Layout.HudLabelSize);
        return number;
    }

    private static void BuildGameOver(Transform parent)
    {
        var window = StateWindow("Game Over", parent, GameState.GameOver).Transform;
        UiKit.Backdrop("Shade", window, UiPalette.Overlay);
        WalletRow.Build(window, inRun: false);
        ResultPanel(window, GameResult.Success, "result.victory", ("Victory!", "The level is cleared."), UiPalette.Success);
        var failure = ResultPanel(window, GameResult.Failure, "result.defeat", ("Defeated", "The level is lost. Try it again."), UiPalette.Damage);
        FailureProgress.Build(failure);
        // The only way out of either result is the collect button below, which keeps the run's reward.
    }

    /// <param name="keys">The first part of the keys of the panel's title and text.</param>
    /// <param name="english">The two texts as shown until the table is read.</param>
    private static Transform ResultPanel(Transform parent, GameResult result, string keys, (string Title, string Text) english, Color accent)
    {
        var holder = UiKit.Window($"{result} Panel", parent);
        holder.SceneObject.AddComponent<GameResultWindow>().result = result;
        var panel = UiKit.Block("Panel", holder.Transform, UiPalette.Panel, Layout.PanelCorner);
        panel.Place(Layout.Top, Layout.ResultPanelPosition, Layout.ResultPanelSize);
        UiKit.Text("Title", panel.Transform, english.Title, Layout.ResultTitleFont, accent).Localized(keys + ".title")
            .Place(Layout.Top, Layout.ResultTitlePosition, Layout.ResultTitleSize);
        UiKit.Text("Text", panel.Transform, english.Text, Layout.ResultTextFont, UiPalette.Text).Localized(keys + ".text")
            .Place(Layout.Top, Layout.ResultTextPosition, Layout.ResultTextSize);
        return panel.Transform;
    }

    private static void BuildPauseOverlay(Scene scene, Window settings)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Pause Overlay", Layout.PauseSortOrder);
        var overlay = UiObjects.Create("Pause Blende", canvas.Transform).Stretch();
        UiKit.Backdrop("Shade", overlay, UiPalette.Overlay);
        // Centred over its button, clear of the HUD rows the shade dims.
        UiKit.Text("Paused", overlay, "Paused", Layout.TitleFont, UiPalette.Text).Localized("pause.title").Place(Layout.Centre, Layout.PausedTitlePosition, Layout.TitleSize);
        var resume = UiKit.Button(ResumeButton, overlay, "Resume", UiPalette.Points, Layout.BigButtonFont).Localized("pause.resume");
        resume.Place(Layout.Centre, Vector2.Zero, Layout.BigButtonSize);
        resume.SceneObject.AddComponent<PauseButton>();
        SettingsScreen.OpenerButton(SettingsScreen.PauseOpenButton, overlay, settings, Layout.BigButtonFont).Place(Layout.Centre, Layout.PauseSettingsPosition, Layout.BigButtonSize);
        overlay.SceneObject.AddComponent<PauseBlende>();
    }

    /// <summary>Where the dialogs (the quit question among them) appear, over the windows and the pause.</summary>
    private static void BuildDialogs(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Dialogs", Layout.DialogSortOrder);
        UiObjects.Create("Dialog Root", canvas.Transform).Stretch().SceneObject.AddComponent<ModalWindowRoot>();
    }

    private static Palette DialogPalette() => new(new Dictionary<string, Color>
    {
        ["text"] = UiPalette.Text,
        ["text.muted"] = UiPalette.Muted,
        ["background"] = UiPalette.Background,
    });

    private static void BuildLoadingWindow(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Loading", Layout.LoadingSortOrder);
        var window = UiKit.Window("Loading Window", canvas.Transform);
        UiKit.Backdrop("Shade", window.Transform, UiPalette.Background);
        UiKit.Text("Text", window.Transform, "Loading…", Layout.DungeonFont, UiPalette.Muted).Localized("loading.status").Place(Layout.Centre, Vector2.Zero, Layout.DungeonSize);
        window.SceneObject.AddComponent<LoadingWindow>();
    }

    private static Transform MenuOf(Transform group) =>
        group.SceneObject.GetComponentsInChildren<GameStateWindow>(includeInactive: true).First(w => w.state == GameState.MainMenu).Transform;

    private static Window StateWindow(string name, Transform parent, GameState state)
    {
        var window = UiKit.Window(name, parent);
        window.SceneObject.AddComponent<GameStateWindow>().state = state;
        return window;
    }
}
