/*
 * Adds a wave summary to an existing panel and wires it to a FailureEndScreenWidget placed on that
 * same panel. Build lays out the level text, then a bar between its caption and counter, then a
 * centred row of round points made by Point and Marker. The texts start empty and the number of
 * cleared waves is not known here, so the widget supplies both later.
 */
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Waves;
using static Pembrik.Scenes.Interface.FightInterface;

namespace Pembrik.Scenes.Interface;

/// <summary>On the defeat panel: the level lost, and how many of its waves were cleared, as a count, a bar and points.</summary>
public static class FailureProgress
{
    public const string ChapterName = "Failure Level";
    public const string CounterName = "Waves Cleared";

    /// <summary>More points than any level has waves; the widget hides the ones a level does not use.</summary>
    public const int WavePoints = 6;

    /// <summary>
    /// Distance from the panel's top to the level text; the rows below are derived from it, so
    /// changing it moves the whole block.
    /// </summary>
    private const float Top = 210;
    private const float BarWidth = 260;
    private const float PointSize = 30;
    private const float PointGap = 14;

    public static void Build(Transform panel)
    {
        var widget = panel.SceneObject.AddComponent<FailureEndScreenWidget>();
        widget.chapterText = UiKit.Text(ChapterName, panel, "", 34, UiPalette.Text);
        widget.chapterText.Place(Layout.Top, new Vector2(0, Top), new Vector2(Layout.Width, 44));

        var row = Top + 60;
        // Space left on each side of the centred bar. The caption and the counter each get this
        // width less a gap of 16, so the bar stays in the middle.
        var left = (Layout.Width - BarWidth) / 2;
        UiKit.Text("Waves Caption", panel, "Waves", 24, UiPalette.Text, HorizontalAlign.Right).Localized("result.waves")
            .Place(Layout.TopLeft, new Vector2(0, row - 8), new Vector2(left - 16, 32));
        var track = UiKit.Block("Wave Bar", panel, UiPalette.Border, 8);
        // The bar is 16 tall and the texts beside it 32, so those start 8 higher to share its
        // middle line.
        track.Place(Layout.TopLeft, new Vector2(left, row), new Vector2(BarWidth, 16));
        var fill = UiKit.Block("Fill", track.Transform, UiPalette.Success, 8);
        fill.Stretch();
        // The fill covers the whole track and is revealed from one side by its fill amount, rather
        // than being resized.
        fill.FillMethod = FillMethod.Horizontal;
        widget.progressBar = fill;
        widget.waveCounter = UiKit.Text(CounterName, panel, "", 24, UiPalette.Text, HorizontalAlign.Left);
        widget.waveCounter.Place(Layout.TopLeft, new Vector2(left + BarWidth + 16, row - 8), new Vector2(left - 16, 32));

        // Six points and the five gaps between them: 6 * 30 + 5 * 14 = 250, just under the bar's
        // 260.
        var pointsWidth = WavePoints * PointSize + (WavePoints - 1) * PointGap;
        var points = UiObjects.Create("Wave Points", panel)
            .Place(Layout.Top, new Vector2(0, row + 44), new Vector2(pointsWidth, PointSize));
        var layout = points.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = PointGap;
        // Centres the points left showing: four of them take 4 * 30 + 3 * 14 = 162, leaving 44 on
        // each side.
        layout.AlignAlong = 0.5f;
        layout.StretchCross = false;
        for (var i = 0; i < WavePoints; i++)
            widget.wavePoints.Add(Point(points, i));
    }

    /// <summary>
    /// The plain disc is a wave not yet reached. Current is a half-size dot inside it, and Complete
    /// covers it fully and is added last, so it lies over the dot.
    /// </summary>
    private static ProgressPointWidget Point(Transform row, int index)
    {
        var point = UiKit.Block($"Wave {index + 1}", row, UiPalette.Border, PointSize / 2);
        point.Place(Layout.TopLeft, Vector2.Zero, new Vector2(PointSize));
        var widget = point.SceneObject.AddComponent<ProgressPointWidget>();
        widget.currentMarker = Marker(point.Transform, "Current", UiPalette.Points, PointSize / 2).SceneObject;
        widget.completeMarker = Marker(point.Transform, "Complete", UiPalette.Success, PointSize).SceneObject;
        return widget;
    }

    /// <summary>
    /// A corner radius of half the size turns the square block into a disc.
    /// </summary>
    private static Image Marker(Transform point, string name, Color color, float size)
    {
        var marker = UiKit.Block(name, point, color, size / 2);
        marker.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size));
        return marker;
    }
}
