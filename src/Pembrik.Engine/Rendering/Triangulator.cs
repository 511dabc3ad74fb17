/*
 * Cuts a polygon outline into a flat array of triangle corners, three per triangle. Triangulate
 * uses the sign of SignedArea to list the vertex indices counterclockwise, then circles that ring,
 * removing each corner that IsEar accepts until three remain. IsEar depends on that order, because
 * it and InTriangle read a positive Cross as a left turn.
 */
using System.Numerics;

namespace Pembrik.Engine.Rendering;

/// <summary>Turns simple polygons (convex or not, no holes) into triangles by clipping ears.</summary>
public static class Triangulator
{
    public static Vector2[] Triangulate(ReadOnlySpan<Vector2> polygon)
    {
        if (polygon.Length < 3)
        {
            throw new ArgumentException("a polygon needs at least three points", nameof(polygon));
        }

        var indices = new List<int>(polygon.Length);
        var counterClockwise = SignedArea(polygon) > 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            indices.Add(counterClockwise ? i : polygon.Length - 1 - i);
        }

        var result = new List<Vector2>((polygon.Length - 2) * 3);
        // Skipping a corner removes nothing, so a ring with no ear left would loop forever without
        // this cap; four points allow 16 tries.
        var guard = polygon.Length * polygon.Length;
        var at = 0;
        while (indices.Count > 3 && guard-- > 0)
        {
            var prev = indices[(at + indices.Count - 1) % indices.Count];
            var cur = indices[at % indices.Count];
            var next = indices[(at + 1) % indices.Count];
            if (IsEar(polygon, indices, prev, cur, next))
            {
                result.Add(polygon[prev]);
                result.Add(polygon[cur]);
                result.Add(polygon[next]);
                // The position stays put, so it now refers to the vertex after the removed one.
                indices.RemoveAt(at % indices.Count);
            }
            else
            {
                at++;
            }
        }

        // A degenerate remainder (collinear points) is dropped rather than drawn wrongly.
        if (indices.Count == 3)
        {
            result.Add(polygon[indices[0]]);
            result.Add(polygon[indices[1]]);
            result.Add(polygon[indices[2]]);
        }

        return [.. result];
    }

    /// <summary>
    /// Sums the cross product of each edge's ends, wrapping to the first point: (0,0), (1,0),
    /// (1,1), (0,1) sums to 2 and gives 1, and the reverse order gives -1.
    /// </summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area / 2f;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> polygon, List<int> indices, int prev, int cur, int next)
    {
        var a = polygon[prev];
        var b = polygon[cur];
        var c = polygon[next];
        // Zero means collinear or repeated points, which would make an empty triangle.
        if (Cross(b - a, c - b) <= 0)
        {
            return false;
        }

        foreach (var i in indices)
        {
            if (i != prev && i != cur && i != next && InTriangle(polygon[i], a, b, c))
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// Points on the border count as inside, so a vertex touching the candidate's edge blocks the
    /// cut.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
