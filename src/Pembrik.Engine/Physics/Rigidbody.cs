using System.Numerics;

namespace Pembrik.Engine.Physics;

/// <summary>
/// Moves its object each fixed step by its velocity (and gravity). A kinematic body is moved by code
/// only, but still makes contacts.
/// </summary>
public sealed class Rigidbody : PhysicsBehaviour
{
    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public float Mass { get; set; } = 1f;

    /// <summary>Position of the body in the world; the same as its transform's.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var dt = SceneObject.Runtime?.Time.FixedDeltaTime ?? 0.02f;
        Velocity += mode switch
        {
            ForceMode.Force => force / Math.Max(Mass, 1e-6f) * dt,
            ForceMode.Impulse => force / Math.Max(Mass, 1e-6f),
            ForceMode.VelocityChange => force,
            _ => Vector3.Zero,
        };
    }

    private protected override void Join(PhysicsWorld physics) => physics.Add(this);

    private protected override void Leave(PhysicsWorld physics) => physics.Remove(this);
}

public enum ForceMode
{
    /// <summary>A push over one fixed step, divided by the mass.</summary>
    Force,

    /// <summary>An instant kick, divided by the mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
