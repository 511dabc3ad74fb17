/*
 * Holds one particle's mutable state and derives its normalized age.
 */
using System.Numerics;

namespace Pembrik.Engine.Particles;

public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Vector4 StartColor;

    /// <summary>
    /// Age 3 of Lifetime 4 gives 0.75; a non-positive Lifetime gives 1.
    /// </summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
