using System.Numerics;

namespace Pembrik.Engine.Physics;

public enum ShapeKind
{
    Box,
    Sphere,
}

/// <summary>
/// A collider's shape in world space: an axis-aligned box (centre and half size) or a sphere.
/// Boxes ignore rotation; the game's colliders are upright boxes and round pickups.
/// </summary>
public readonly record struct ColliderShape(ShapeKind Kind, Vector3 Center, Vector3 HalfExtents, float Radius)
{
    public static ColliderShape Box(Vector3 center, Vector3 size) =>
        new(ShapeKind.Box, center, Vector3.Abs(size) * 0.5f, 0f);

    public static ColliderShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, new Vector3(Math.Abs(radius)), Math.Abs(radius));

    public Vector3 Min => Center - HalfExtents;

    public Vector3 Max => Center + HalfExtents;
}

/// <summary>Where two shapes touch: the normal points from the first shape to the second.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Depth);
