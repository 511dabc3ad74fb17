using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class DrawListTests
{
    [Fact]
    public void ReplaysByLayerThenOrderThenInsertionKeepingClipsWithTheirDraws()
    {
        var list = new DrawList();
        list.Layer = DrawLayers.Canvas;
        list.Order = 0;
        list.PushClip(new Rect(0, 0, 10, 10));
        list.Rect(new Rect(1, 1, 1, 1), Color.White);
        list.PopClip();
        list.Layer = DrawLayers.World;
        list.Order = 5;
        list.Text("b", 0, 1, Vector2.Zero, 10, Color.White);
        list.Order = -1;
        list.Circle(Vector2.Zero, 2, Color.Black);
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
        list.Triangles([new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1)], new Rect(10, 10, 20, 20), Color.White);
        var renderer = new RecordingRenderer();
        list.Flush(renderer);
        Assert.Equal(["triangles 3 #FFFFFF"], renderer.Calls);
        list.Clear();
        Assert.Equal(0, list.Count);
    }
}
