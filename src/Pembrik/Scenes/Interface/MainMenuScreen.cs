using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels.Views;
using Pembrik.Features.UpgradeTree;
using Pembrik.Features.Waves;
using static Pembrik.Scenes.Interface.InterfaceLayout;

namespace Pembrik.Scenes.Interface;

/// <summary>The main menu's state window: the title, the level and its zone bar, Play, the wallet and the menu's openers.</summary>
public static class MainMenuScreen
{
    public const string PlayButton = "Play";
    public const string MenuLevelFormat = "Level {0}";
    public const string ZoneNameName = "Zone Name";

    // The level's fight strip shows through the menu (FightLayout.StripTop to StripBottom): the title and the
    // wallet row go above it, the dungeon and its zone bar below it. The title sits between the settings button
    // above it and the wallet row below it.
    private static readonly Vector2 MenuTitlePosition = new(0, 64);
    private static readonly Vector2 MenuTitleSize = new(Width, 60);
    private const float MenuTitleFont = 64;
    private static readonly Vector2 DungeonPosition = new(0, 470);
    private static readonly Vector2 ZoneCaptionSize = new(90, 40);
    private static readonly Vector2 ZoneBarPosition = new(0, 540);
    private const float ZoneFont = 30;
    private const int ZoneBarMarkers = 4;
    private const float MarkerSize = 40;
    private const float MarkerGap = 18;
    private static readonly Vector2 PlayPosition = new(0, -120);
    private static readonly Vector2 SettingsPosition = new(-12, 12);

    public static void Build(Transform parent, UpgradeTreeWindow upgradeTree, Window settings)
    {
        var menu = InterfaceScene.StateWindow("Main Menu", parent, GameState.MainMenu);
        menu.SceneObject.AddComponent<MainMenuHardwareButton>();
        var window = menu.Transform;
        var title = UiKit.Text("Title", window, "", MenuTitleFont, UiPalette.Points);
        title.Place(Top, MenuTitlePosition, MenuTitleSize);
        title.SceneObject.AddComponent<ProjectNameLabel>();
        // One set of words everywhere: a zone holds levels, and a level's number counts from the first level played.
        var dungeon = UiKit.Text("Dungeon", window, MenuLevelFormat, StatusFont, UiPalette.Text);
        dungeon.Place(Top, DungeonPosition, StatusSize);
        dungeon.SceneObject.AddComponent<CurrentDungeonLabel>().formatKey = LevelWords.FormatKey;
        BuildZoneBar(window);
        var play = UiKit.Button(PlayButton, window, "Play", UiPalette.Points, BigButtonFont).Localized("menu.play");
        play.Place(Bottom, PlayPosition, BigButtonSize);
        play.SceneObject.AddComponent<GameStateButton>().dstState = GameState.Gameplay;
        play.MarkAs(TutorialTargets.PlayButton);
        WalletRow.Build(window, inRun: false);
        UpgradeTreeScreen.LevelLabel(window);
        UpgradeTreeScreen.BuildMenuEntry(window, upgradeTree);
        SettingsScreen.OpenerButton(SettingsScreen.MenuOpenButton, window, settings, SmallButtonFont).Place(TopRight, SettingsPosition, SmallButtonSize);
    }

    /// <summary>The main menu's window among the state windows, for the panels that open over it.</summary>
    public static Transform Of(Transform stateWindows) =>
        stateWindows.SceneObject.GetComponentsInChildren<GameStateWindow>(includeInactive: true).First(w => w.state == GameState.MainMenu).Transform;

    private static void BuildZoneBar(Transform parent)
    {
        var markersWidth = ZoneBarMarkers * MarkerSize + (ZoneBarMarkers - 1) * MarkerGap;
        var rowWidth = 2 * ZoneCaptionSize.X + MarkerGap + markersWidth;
        var row = UiObjects.Create("Zone Row", parent).Place(Top, ZoneBarPosition, new Vector2(rowWidth, MarkerSize));
        UiKit.Text("Zone Caption", row, "Zone", ZoneFont, UiPalette.Text, HorizontalAlign.Right).Localized("hud.zone")
            .Place(TopLeft, Vector2.Zero, ZoneCaptionSize);
        var number = UiKit.Text("Zone Number", row, "1", ZoneFont, UiPalette.Text, HorizontalAlign.Center)
            .Place(TopLeft, new Vector2(ZoneCaptionSize.X, 0), new Vector2(ZoneCaptionSize.X / 2, ZoneCaptionSize.Y));
        number.SceneObject.AddComponent<ZoneLabel>().offset = 1;
        // The number keeps counting when the zones come round again: the name says which one is played.
        // Between the bar and the upgrades button under it.
        UiKit.Text(ZoneNameName, parent, "", ZoneFont - 8, UiPalette.Muted).Place(Top, ZoneBarPosition + new Vector2(0, MarkerSize + 4), new Vector2(Width, 30))
            .SceneObject.AddComponent<ZoneNameLabel>();
        var markers = UiObjects.Create("Zone Progress", row)
            .Place(TopLeft, new Vector2(rowWidth - markersWidth, 0), new Vector2(markersWidth, MarkerSize));
        var bar = markers.SceneObject.AddComponent<ZoneProgressBar>();
        markers.MarkAs(TutorialTargets.ZoneProgress);
        for (var i = 0; i < ZoneBarMarkers; i++)
        {
            var marker = UiKit.Block($"Level {i + 1}", markers, UiPalette.Border, MarkerSize / 2);
            marker.Place(TopLeft, new Vector2(i * (MarkerSize + MarkerGap), 0), new Vector2(MarkerSize));
            var indicator = UiKit.Block("Current", marker.Transform, UiPalette.Points, MarkerSize / 4);
            indicator.Place(Centre, Vector2.Zero, new Vector2(MarkerSize / 2));
            var widget = marker.SceneObject.AddComponent<LevelWidgetView>();
            widget.backgroundSprite = marker;
            widget.activeMaterial = UiPalette.Success;
            widget.inactiveMaterial = UiPalette.Border;
            widget.currentIndicator = indicator;
            bar.stageWidgets.Add(widget);
        }
    }
}
