/*
 * Compares the line segments that the drawing helpers add to a DebugLines buffer with expected
 * coordinates. Describe turns the buffer into one string, so a single comparison covers the
 * number, order, direction and colour of the lines. The circle is checked by its geometry instead,
 * and a disabled buffer must stay empty.
 */
using System.Numerics;
using Pembrik.Common.Toolkit;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Tests.Common.Toolkit;

public class DebugShapeTests
{
    private static readonly Color Red = new(255, 0, 0);

    private static string Describe(DebugLines lines) =>
        string.Join(" | ", lines.Lines.Select(l => $"{Point(l.From)}>{Point(l.To)} {l.Color}"));

    /// <summary>
    /// Rounding to three decimals hides the float noise that sine and cosine leave in the segment's
    /// end points.
    /// </summary>
    private static string Point(Vector3 p) => $"{Math.Round(p.X, 3)},{Math.Round(p.Y, 3)},{Math.Round(p.Z, 3)}";

    /// <summary>
    /// Boxes take a centre and a full size: centre (1, 1) and size (4, 2) span x from -1 to 3 and y
    /// from 0 to 2. The cross takes half its arm length, so 0.5 around x = 1 runs from 0.5 to 1.5.
    /// The segment takes fractions of a turn: radius 2 around (1, 1) starts at the top, (1, 3), and
    /// a quarter turn ends at (-1, 1).
    /// </summary>
    public static TheoryData<string, Action<DebugLines>, string> Shapes => new()
    {
        { "box with colour", l => l.DrawBox2D(new Vector2(1, 1), new Vector2(4, 2), Red),
            "-1,2,0>3,2,0 #FF0000 | -1,2,0>-1,0,0 #FF0000 | -1,0,0>3,0,0 #FF0000 | 3,2,0>3,0,0 #FF0000" },
        { "box in white", l => l.DrawBox2D(Vector2.Zero, new Vector2(2, 2)),
            "-1,1,0>1,1,0 #FFFFFF | -1,1,0>-1,-1,0 #FFFFFF | -1,-1,0>1,-1,0 #FFFFFF | 1,1,0>1,-1,0 #FFFFFF" },
        { "cross", l => l.DarwCross(new Vector3(1, 2, 3), 0.5f, Red),
            "0.5,2,3>1.5,2,3 #FF0000 | 1,1.5,3>1,2.5,3 #FF0000" },
        { "quarter turn from the top goes counter-clockwise", l => l.DrawCircleSegment(new Vector3(1, 1, 5), 2f, 0f, 0.25f, Red),
            "1,3,5>-1,1,5 #FF0000" },
        { "gizmo box outline", l => l.DrawBox(new Vector3(0, 0, 0), new Vector3(2, 4, 0), Red),
            "-1,2,0>1,2,0 #FF0000 | -1,2,0>-1,-2,0 #FF0000 | 1,-2,0>-1,-2,0 #FF0000 | 1,-2,0>1,2,0 #FF0000" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesAreDrawnAsTheseLines(string shape, Action<DebugLines> draw, string expected)
    {
        var lines = new DebugLines(enabled: true);
        draw(lines);
        Assert.True(expected == Describe(lines), $"{shape}: {Describe(lines)}");
    }

    [Fact]
    public void ACircleIsThirtyChordsAtZZeroThatCloseOnTheRadius()
    {
        var lines = new DebugLines(enabled: true);
        lines.DrawCircle(new Vector2(2, -1), 3f, Red);

        Assert.Equal(30, lines.Lines.Count);
        var center = new Vector3(2, -1, 0);
        for (var i = 0; i < 30; i++)
        {
            var line = lines.Lines[i];
            Assert.Equal(3f, Vector3.Distance(line.From, center), 3);
            // The modulo compares the last chord's end with the first chord's start, which proves
            // that the circle closes.
            Assert.Equal(0f, Vector3.Distance(line.To, lines.Lines[(i + 1) % 30].From), 3);
        }
        // The first chord starts at the top: centre y of -1 plus radius 3 gives 2.
        Assert.Equal(0f, Vector3.Distance(lines.Lines[0].From, new Vector3(2, 2, 0)), 3);
    }

    [Fact]
    public void AGizmoBoxPutsTheColourBackAndANormalRunKeepsNoLines()
    {
        var lines = new DebugLines(enabled: true) { Color = Red };
        // The box is drawn in black while the buffer's current colour is red; the red must survive
        // the call.
        lines.DrawBox(Vector3.Zero, Vector3.One, Color.Black);
        Assert.Equal(Red, lines.Color);

        var normal = new DebugLines(enabled: false);
        normal.DrawBox2D(Vector2.Zero, Vector2.One);
        normal.DrawCircle(Vector2.Zero, 1f, Red);
        Assert.Empty(normal.Lines);
    }
}
