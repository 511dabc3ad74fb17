/*
 * Gives collision tests a world-space sphere, rebuilt from the transform at every read.
 */
namespace Pembrik.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override ColliderShape WorldShape =>
        ColliderShape.Sphere(Transform.TransformPoint(Center), Radius * MaxAbs(Transform.LossyScale));
}
