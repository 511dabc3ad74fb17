using System.Numerics;

namespace Pembrik.Engine.Physics;

/// <summary>
/// A shape on a scene object that takes part in contacts. A trigger only reports overlaps; a solid
/// collider also pushes rigid bodies out of it. Contacts are reported only when at least one side
/// has a rigid body (on its object or an ancestor): two static shapes never touch.
/// </summary>
public abstract class Collider : PhysicsBehaviour
{
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The shape in world space as it is now.</summary>
    public abstract ColliderShape WorldShape { get; }

    private protected override void Join(PhysicsWorld physics) => physics.Add(this);

    private protected override void Leave(PhysicsWorld physics) => physics.Remove(this);

    /// <summary>The largest absolute scale component: how a sphere grows with a non-uniform scale.</summary>
    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
