using System.Numerics;

namespace Pembrik.Features.Flights;

/// <summary>The one sideways arc every flight follows: straight from start to end, bulging by the curve at mid-flight.</summary>
public static class FlightPath
{
    /// <summary>The point at tween value t; the straight part stops at the end, the bulge follows t unclamped.</summary>
    /// <param name="curve">Bulge at mid-flight: to the right of the travel when positive, to the left when negative.</param>
    public static Vector3 At(Vector2 from, Vector2 to, float curve, float t)
    {
        var u = Math.Clamp(t, 0f, 1f);
        var straight = from + (to - from) * u;
        var d = to - from;
        var length = d.Length();
        d = length <= 0.00001f ? Vector2.Zero : d / length;
        var side = new Vector2(d.Y, -d.X) * (MathF.Sin(t * MathF.PI) * curve);
        return new Vector3(straight + side, 0f);
    }

    /// <summary>Scale of an image flight at tween value t.</summary>
    public static float SizeAt(float size, float targetSize, float t) => size + Math.Clamp(t, 0f, 1f) * (targetSize - size);
}
