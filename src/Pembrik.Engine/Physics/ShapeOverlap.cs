using System.Numerics;

namespace Pembrik.Engine.Physics;

/// <summary>
/// Overlap tests between boxes and spheres. Shapes closer than <c>contactOffset</c> count as touching,
/// so bodies resting exactly against each other keep one lasting contact instead of flickering
/// between enter and exit.
/// </summary>
public static class ShapeOverlap
{
    public const float DefaultContactOffset = 0.01f;

    public static bool Test(in ColliderShape a, in ColliderShape b, out ContactPoint contact, float contactOffset = DefaultContactOffset)
    {
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere):
                return Spheres(a, b, contactOffset, out contact);
            case (ShapeKind.Box, ShapeKind.Box):
                return Boxes(a, b, contactOffset, out contact);
            case (ShapeKind.Box, ShapeKind.Sphere):
                return BoxSphere(a, b, contactOffset, out contact);
            default:
                var hit = BoxSphere(b, a, contactOffset, out var flipped);
                contact = flipped with { Normal = -flipped.Normal };
                return hit;
        }
    }

    private static bool Spheres(in ColliderShape a, in ColliderShape b, float offset, out ContactPoint contact)
    {
        var d = b.Center - a.Center;
        var reach = a.Radius + b.Radius;
        var distance = d.Length();
        if (distance > reach + offset)
        {
            contact = default;
            return false;
        }
        var normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        contact = new ContactPoint(a.Center + normal * a.Radius, normal, reach - distance);
        return true;
    }

    private static bool Boxes(in ColliderShape a, in ColliderShape b, float offset, out ContactPoint contact)
    {
        var d = b.Center - a.Center;
        var overlap = a.HalfExtents + b.HalfExtents - Vector3.Abs(d);
        if (overlap.X < -offset || overlap.Y < -offset || overlap.Z < -offset)
        {
            contact = default;
            return false;
        }
        // Separate along the axis of least overlap: the shortest way out.
        var (normal, depth) = LeastAxis(overlap, d);
        var point = (Vector3.Max(a.Min, b.Min) + Vector3.Min(a.Max, b.Max)) * 0.5f;
        contact = new ContactPoint(point, normal, depth);
        return true;
    }

    private static bool BoxSphere(in ColliderShape box, in ColliderShape sphere, float offset, out ContactPoint contact)
    {
        var closest = Vector3.Clamp(sphere.Center, box.Min, box.Max);
        var d = sphere.Center - closest;
        var distance = d.Length();
        if (distance > sphere.Radius + offset)
        {
            contact = default;
            return false;
        }
        if (distance > 1e-6f)
        {
            contact = new ContactPoint(closest, d / distance, sphere.Radius - distance);
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        var local = sphere.Center - box.Center;
        var (normal, inside) = LeastAxis(box.HalfExtents - Vector3.Abs(local), local);
        contact = new ContactPoint(sphere.Center, normal, inside + sphere.Radius);
        return true;
    }

    /// <summary>
    /// The axis with the smallest amount (x first on a tie, then y), as a unit normal pointing the way
    /// direction points along it, with that amount.
    /// </summary>
    private static (Vector3 Normal, float Amount) LeastAxis(Vector3 amounts, Vector3 direction)
    {
        if (amounts.X <= amounts.Y && amounts.X <= amounts.Z)
        {
            return (new Vector3(direction.X < 0 ? -1f : 1f, 0f, 0f), amounts.X);
        }
        if (amounts.Y <= amounts.Z)
        {
            return (new Vector3(0f, direction.Y < 0 ? -1f : 1f, 0f), amounts.Y);
        }
        return (new Vector3(0f, 0f, direction.Z < 0 ? -1f : 1f), amounts.Z);
    }
}
