/*
 * Lays out the top bar of the gameplay window and leaves its upkeep to the components it attaches.
 * Build makes the panel, has Number place a caption and a number for zone and level, hangs a label
 * component on each number it gets back, then adds the progress track and the pause button. The
 * parts are children of the bar, so they move with BarPosition, but their widths share its one row
 * and must be changed together.
 */
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Levels.Views;
using Pembrik.Features.Pause;
using static Pembrik.Scenes.Interface.InterfaceLayout;

namespace Pembrik.Scenes.Interface;

/// <summary>The gameplay state window's top bar: zone, level, the level's progress and the pause button.</summary>
public static class HudScreen
{
    public const string PauseButtonName = "Pause";
    public const string ZoneNameName = "HUD Zone Name";

    private static readonly Vector2 BarPosition = new(0, UiKit.SafeMargin);
    private static readonly Vector2 BarSize = new(Width, 96);
    /// <summary>
    /// With CaptionSize this sets a slot's width: 80 + 160 = 240. The zone's name lies over the
    /// right part of the zone number's box, from 120 to 230 in the slot, which leaves the digits 40
    /// and ends 10 before the level's caption.
    /// </summary>
    private static readonly Vector2 NumberSize = new(160, 44);
    private static readonly Vector2 CaptionSize = new(80, 44);
    private const float NumberFont = 30;
    private const float CaptionFont = 22;
    /// <summary>
    /// The track starts SafeMargin from the left, so it ends 120 - SafeMargin short of the bar's
    /// right edge; the pause button takes 12 + 72 = 84 of that.
    /// </summary>
    private static readonly Vector2 ProgressSize = new(Width - 120, 12);
    private static readonly Vector2 PauseSize = new(72, 72);

    public static void Build(Transform parent)
    {
        // FightInterface looks this window up by its Gameplay state to add its rows and throws if
        // there is none, so this must be built first.
        var window = InterfaceScene.StateWindow("Gameplay HUD", parent, GameState.Gameplay).Transform;
        var bar = UiKit.Block("Top Bar", window, UiPalette.Panel, PanelCorner);
        bar.Place(Top, BarPosition, BarSize);
        var zone = Number(bar.Transform, "Zone", "hud.zone", 0);
        zone.SceneObject.AddComponent<ZoneLabel>().offset = 1;
        // Beside the zone's number, the name of the zone played (the numbers go on counting in the loop).
        UiKit.Text(ZoneNameName, bar.Transform, "", CaptionFont, UiPalette.Muted, HorizontalAlign.Left)
            .Place(TopLeft, new Vector2(UiKit.SafeMargin + CaptionSize.X + 40, 14), new Vector2(NumberSize.X - 50, 36))
            .SceneObject.AddComponent<ZoneNameLabel>();
        var level = Number(bar.Transform, "Level", "hud.level", 1);
        var levelLabel = level.SceneObject.AddComponent<LevelLabel>();
        levelLabel.mode = LevelLabel.Mode.Absolute;
        levelLabel.offset = 1;
        var track = UiKit.Block("Progress", bar.Transform, UiPalette.Border, ProgressSize.Y / 2);
        track.Place(TopLeft, new Vector2(UiKit.SafeMargin, 64), ProgressSize);
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Points, ProgressSize.Y / 2);
        fill.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        track.SceneObject.AddComponent<LevelProgressView>().fill = fill;
        var pause = UiKit.Button(PauseButtonName, bar.Transform, "II", UiPalette.Action, NumberFont).Localized("hud.pause").TakesBackKey();
        pause.Place(TopRight, new Vector2(-12, 12), PauseSize);
        pause.SceneObject.AddComponent<PauseButton>();
    }

    /// <summary>A caption and its number, in the column-th slot of the bar.</summary>
    private static Label Number(Transform bar, string caption, string captionKey, int column)
    {
        // Column 0 starts at SafeMargin, column 1 at SafeMargin + 240.
        var left = UiKit.SafeMargin + column * (CaptionSize.X + NumberSize.X);
        UiKit.Text(caption + " Caption", bar, caption, CaptionFont, UiPalette.Muted, HorizontalAlign.Left).Localized(captionKey)
            .Place(TopLeft, new Vector2(left, 8), CaptionSize);
        var number = UiKit.Text(caption, bar, "1", NumberFont, UiPalette.Text, HorizontalAlign.Left);
        number.Place(TopLeft, new Vector2(left + CaptionSize.X, 8), NumberSize);
        return number;
    }
}
