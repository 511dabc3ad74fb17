using System.Numerics;

namespace Pembrik.Common.Toolkit;

public static class MathUtil
{
    private const float Deg2Rad = 0.017453292f;

    /// <summary>The unit direction at an angle in degrees, counter-clockwise from +x: 0 gives (1, 0), 90 gives (0, 1).</summary>
    public static Vector2 Vector2FromAngle(float degrees)
    {
        var radians = degrees * Deg2Rad;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}

/// <summary>Quadratic Bézier curves. t is not clamped: outside 0 to 1 the curve is extended.</summary>
public static class Splines
{
    public static float QuadraticBezier(float p0, float p1, float p2, float t)
    {
        var u = 1f - t;
        return u * (u * p0 + t * p1) + t * (u * p1 + t * p2);
    }

    public static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1f - t;
        return u * (u * p0 + t * p1) + t * (u * p1 + t * p2);
    }

    public static Vector2 QuadraticBezier(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        var u = 1f - t;
        return u * (u * p0 + t * p1) + t * (u * p1 + t * p2);
    }
}
