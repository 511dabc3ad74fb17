using System.Numerics;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Common.Toolkit;

/// <summary>Debug shapes made of lines, in world units, shown for one frame of a development run.</summary>
public static class DebugExt
{
    private const int CircleSegments = 30;

    /// <summary>The rectangle with corners origin ± size / 2 at z = 0: top, left, bottom, then right edge.</summary>
    public static void DrawBox2D(this DebugLines lines, Vector2 origin, Vector2 size, Color color)
    {
        var half = size / 2f;
        var topLeft = new Vector3(origin.X - half.X, origin.Y + half.Y, 0f);
        var topRight = new Vector3(origin.X + half.X, origin.Y + half.Y, 0f);
        var bottomLeft = new Vector3(origin.X - half.X, origin.Y - half.Y, 0f);
        var bottomRight = new Vector3(origin.X + half.X, origin.Y - half.Y, 0f);
        lines.DrawLine(topLeft, topRight, color);
        lines.DrawLine(topLeft, bottomLeft, color);
        lines.DrawLine(bottomLeft, bottomRight, color);
        lines.DrawLine(topRight, bottomRight, color);
    }

    public static void DrawBox2D(this DebugLines lines, Vector2 origin, Vector2 size) => lines.DrawBox2D(origin, size, Color.White);

    /// <summary>A plus sign: size out from the point along X, and along Y.</summary>
    public static void DarwCross(this DebugLines lines, Vector3 point, float size, Color color)
    {
        lines.DrawLine(point - Vector3.UnitX * size, point + Vector3.UnitX * size, color);
        lines.DrawLine(point - Vector3.UnitY * size, point + Vector3.UnitY * size, color);
    }

    /// <summary>A circle at z = 0 as 30 straight segments.</summary>
    public static void DrawCircle(this DebugLines lines, Vector2 origin, float radius, Color color)
    {
        var center = new Vector3(origin, 0f);
        for (var i = 0; i < CircleSegments; i++)
        {
            lines.DrawCircleSegment(center, radius, i / (float)CircleSegments, (i + 1) / (float)CircleSegments, color);
        }
    }

    /// <summary>
    /// The chord between two points of a circle about the Z axis; start and end are fractions of a
    /// turn from the top (0 is straight up, a quarter turns counter-clockwise).
    /// </summary>
    public static void DrawCircleSegment(this DebugLines lines, Vector3 origin, float radius, float start, float end, Color color) =>
        lines.DrawLine(origin + OnCircle(radius, start), origin + OnCircle(radius, end), color);

    private static Vector3 OnCircle(float radius, float turns) =>
        Vector3.Transform(new Vector3(0f, radius, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turns * MathF.Tau));
}
