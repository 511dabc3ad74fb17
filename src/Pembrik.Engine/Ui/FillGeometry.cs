using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>The visible part of a partly filled image: a shortened rectangle, or a pie slice as triangles.</summary>
public static class FillGeometry
{
    /// <summary>The rectangle a straight fill covers.</summary>
    public static Rect Straight(Rect box, FillMethod method, FillOrigin origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal when origin == FillOrigin.Right => new Rect(box.Right - box.Width * amount, box.Y, box.Width * amount, box.Height),
            FillMethod.Horizontal => box with { Width = box.Width * amount },
            FillMethod.Vertical when origin == FillOrigin.Top => box with { Height = box.Height * amount },
            FillMethod.Vertical => new Rect(box.X, box.Bottom - box.Height * amount, box.Width, box.Height * amount),
            _ => box,
        };
    }

    /// <summary>
    /// Triangles (in the unit box) of a radial fill sweeping clockwise from the origin side, clipped to
    /// the square, so a cooldown ring or a timer drains like a clock hand. Written into the buffer, which is cleared.
    /// </summary>
    public static void Radial(FillOrigin origin, float amount, bool clockwise, List<Vector2> triangles)
    {
        triangles.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return;
        var start = origin switch
        {
            FillOrigin.Top => -MathF.PI / 2,
            FillOrigin.Right => 0,
            FillOrigin.Bottom => MathF.PI / 2,
            _ => MathF.PI,
        };
        var sweep = 2 * MathF.PI * amount * (clockwise ? 1 : -1);
        // Enough steps that each covers at most an eighth of a turn, so every corner of the square is a step end.
        var steps = Math.Max(1, (int)MathF.Ceiling(amount * 8));
        var center = new Vector2(0.5f, 0.5f);
        var previous = OnSquare(start);
        for (var i = 1; i <= steps; i++)
        {
            var angle = start + sweep * i / steps;
            var next = OnSquare(angle);
            AddWedge(triangles, center, previous, next, start + sweep * (i - 1) / steps, angle);
            previous = next;
        }
    }

    private static void AddWedge(List<Vector2> triangles, Vector2 center, Vector2 from, Vector2 to, float a0, float a1)
    {
        // A wedge that crosses a corner of the square needs the corner as an extra point.
        var corner = CornerBetween(a0, a1);
        if (corner is { } c)
        {
            triangles.AddRange([center, from, c, center, c, to]);
        }
        else
        {
            triangles.AddRange([center, from, to]);
        }
    }

    private static Vector2? CornerBetween(float a0, float a1)
    {
        var low = MathF.Min(a0, a1);
        var high = MathF.Max(a0, a1);
        for (var k = -8; k <= 8; k++)
        {
            var corner = MathF.PI / 4 + k * MathF.PI / 2;
            if (corner > low + 1e-5f && corner < high - 1e-5f) return OnSquare(corner);
        }

        return null;
    }

    /// <summary>Where a ray from the centre at this angle (Y down) leaves the unit square.</summary>
    private static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var scale = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * scale;
    }
}
