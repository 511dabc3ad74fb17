using System.Numerics;

namespace Pembrik.Engine.Particles;

/// <summary>An inclusive range a value is drawn from; Min == Max gives a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Random random) => Min == Max ? Min : Min + (float)random.NextDouble() * (Max - Min);
}

/// <summary>A timed burst of a particle system: <see cref="Count"/> particles at <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>How a particle system looks and emits. Colours are r, g, b, a in 0..1.</summary>
public sealed record ParticleSettings
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; init; } = 1f;

    public bool Looping { get; init; }

    public bool PlayOnAwake { get; init; } = true;

    public FloatRange StartLifetime { get; init; } = 1f;

    public FloatRange StartSpeed { get; init; } = 2f;

    public FloatRange StartSize { get; init; } = 0.1f;

    public Vector4 StartColor { get; init; } = Vector4.One;

    /// <summary>Colour multiplier at birth and at death, blended over the particle's life.</summary>
    public Vector4 ColorAtBirth { get; init; } = Vector4.One;

    public Vector4 ColorAtDeath { get; init; } = Vector4.One;

    /// <summary>Size multiplier at birth and at death, blended over the particle's life.</summary>
    public float SizeAtBirth { get; init; } = 1f;

    public float SizeAtDeath { get; init; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; init; } = 10f;

    /// <summary>Particles per world unit the emitter moves while emitting, for trails.</summary>
    public float RateOverDistance { get; init; }

    public IReadOnlyList<ParticleBurst> Bursts { get; init; } = [];

    public int MaxParticles { get; init; } = 500;

    /// <summary>The centre direction particles leave in, and how far (degrees) they may stray from it.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    public float SpreadAngle { get; init; } = 25f;

    /// <summary>Particles are born anywhere within this distance of the emitter.</summary>
    public float Radius { get; init; }

    public Vector3 Gravity { get; init; }
}
