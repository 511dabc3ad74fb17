/*
 * Checks DrawList, which collects draw calls and replays them in sorted order through Flush, and
 * which compares two lists with ChangedArea to find what must be redrawn. Replays go to a
 * RecordingRenderer, so order is checked as plain text. For the comparisons, Scene wraps a varying
 * draw between two fixed ones, and each case runs it once for the old frame and once for the new.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class DrawListTests
{
    [Fact]
    public void ReplaysByLayerThenOrderThenInsertionKeepingClipsWithTheirDraws()
    {
        var list = new DrawList();
        // Layer and Order apply to the draws that follow them. The canvas draws are added first
        // but replay last, since the World layer comes before Canvas.
        list.Layer = DrawLayers.Canvas;
        list.Order = 0;
        // The clip, its rectangle and the unclip share one layer and order, so insertion order
        // keeps them together. If they were split, the clip would cut the wrong draws.
        list.PushClip(new Rect(0, 0, 10, 10));
        list.Rect(new Rect(1, 1, 1, 1), Color.White);
        list.PopClip();
        list.Layer = DrawLayers.World;
        list.Order = 5;
        list.Text("b", 0, 1, Vector2.Zero, 10, Color.White);
        list.Order = -1;
        list.Circle(Vector2.Zero, 2, Color.Black);
        // Back to 5, the same order as the text: the tie is settled by insertion, so the text
        // comes before the line.
        list.Order = 5;
        list.Line(Vector2.Zero, Vector2.One, 1, Color.Black);

        var renderer = new RecordingRenderer();
        list.Flush(renderer);

        Assert.Equal(
        [
            "circle 0,0 r2 #000000", "text 'b' 0,0 #FFFFFF", "line 0,0 1,1 #000000",
            "clip 0,0,10,10", "rect 1,1,1,1 #FFFFFF", "unclip",
        ], renderer.Calls);
    }

    [Fact]
    public void TrianglesArePlacedIntoTheRectangleAndClearEmptiesTheList()
    {
        var list = new DrawList();
        // The corners are given as fractions of the rectangle. The recording holds only the point
        // count and colour, so the placed positions are not compared here.
        list.Triangles([new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1)], new Rect(10, 10, 20, 20), Color.White);
        var renderer = new RecordingRenderer();
        list.Flush(renderer);
        Assert.Equal(["triangles 3 #FFFFFF"], renderer.Calls);
        list.Clear();
        Assert.Equal(0, list.Count);
    }

    /// <summary>The same scene each time: a still rectangle, then one draw that each case changes, then a label.</summary>
    private static DrawList Scene(Action<DrawList> changing)
    {
        var list = new DrawList();
        list.Rect(new Rect(0, 0, 100, 100), Color.Black);
        // The varying draw sits in the middle, so an extra one also shifts the label after it.
        changing(list);
        list.Text("label", new Vector2(5, 5), 10, Color.White);
        return list;
    }

    /// <summary>
    /// An area covers the old and new bounds plus the margin. The moved rectangle spans x 10 to 25
    /// and y 10 to 17, and a margin of 1 makes that 9,9,17,9. All zeros means nothing to redraw.
    /// Null asks for the whole frame, as when the number or kind of draws differs, or a clip or
    /// text moves.
    /// </summary>
    public static TheoryData<string, Action<DrawList>, Action<DrawList>, string?> Changes => new()
    {
        { "nothing changed", l => l.Rect(new Rect(10, 10, 5, 5), Color.White), l => l.Rect(new Rect(10, 10, 5, 5), Color.White), "0,0,0,0" },
        { "a rectangle moved: its old and new place", l => l.Rect(new Rect(10, 10, 5, 5), Color.White), l => l.Rect(new Rect(20, 12, 5, 5), Color.White), "9,9,17,9" },
        { "a rectangle recoloured", l => l.Rect(new Rect(10, 10, 5, 5), Color.White), l => l.Rect(new Rect(10, 10, 5, 5), Color.Black), "9,9,7,7" },
        { "a circle grew: its reach", l => l.Circle(new Vector2(50, 50), 4, Color.White), l => l.Circle(new Vector2(50, 50), 6, Color.White), "43,43,14,14" },
        { "a triangle's corner moved", l => l.Triangles([new(0, 0), new(10, 0), new(0, 10)], Color.White), l => l.Triangles([new(0, 0), new(12, 0), new(0, 10)], Color.White), "-1,-1,14,12" },
        { "a draw more", l => { }, l => l.Rect(new Rect(10, 10, 5, 5), Color.White), null },
        { "a draw of another kind", l => l.Rect(new Rect(10, 10, 5, 5), Color.White), l => l.RoundedRect(new Rect(10, 10, 5, 5), 1, Color.White), null },
        { "a clip moved", l => l.PushClip(new Rect(0, 0, 5, 5)), l => l.PushClip(new Rect(0, 0, 6, 5)), null },
        { "a text moved", l => l.Text("x", new Vector2(1, 1), 10, Color.White), l => l.Text("x", new Vector2(2, 1), 10, Color.White), null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheChangedAreaHoldsWhatDrawsDifferentlyOrAsksForTheWholeFrame(string change, Action<DrawList> before, Action<DrawList> after, string? expected)
    {
        // The newer list is asked and the older one passed in; the margin is added on each side.
        var area = Scene(after).ChangedArea(Scene(before), margin: 1);

        var shown = area is { } a ? $"{a.X},{a.Y},{a.Width},{a.Height}" : null;
        Assert.True(expected == shown, $"{change}: expected {expected ?? "the whole frame"}, got {shown ?? "the whole frame"}");
    }
}
