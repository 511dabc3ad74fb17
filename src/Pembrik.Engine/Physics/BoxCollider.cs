using System.Numerics;

namespace Pembrik.Engine.Physics;

/// <summary>An upright box; the object's rotation is not applied to it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override ColliderShape WorldShape =>
        ColliderShape.Box(Transform.TransformPoint(Center), Size * Vector3.Abs(Transform.LossyScale));
}
