using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Physics;

/// <summary>
/// What a solid contact tells one of its two objects: the other collider and how they touch. The
/// normal points from the other collider towards the receiver.
/// </summary>
public sealed record Collision(Collider Collider, Vector3 RelativeVelocity, ContactPoint Contact)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
