using Pembrik.Engine.Particles;

namespace Pembrik.Common.Toolkit;

/// <summary>Emission switches and rates of a particle system, read and written in one call each.</summary>
public static class ParticleSystemExtension
{
    public static void EnableEmission(this ParticleSystem particleSystem, bool enabled) => particleSystem.EmissionEnabled = enabled;

    /// <summary>Particles per second.</summary>
    public static float GetTimeEmissionRate(this ParticleSystem particleSystem) => particleSystem.RateOverTime;

    public static void SetTimeEmissionRate(this ParticleSystem particleSystem, float emissionRate) => particleSystem.RateOverTime = emissionRate;

    /// <summary>Particles per world unit the emitter moves.</summary>
    public static float GetDistanceEmissionRate(this ParticleSystem particleSystem) => particleSystem.RateOverDistance;

    public static void SetDistanceEmissionRate(this ParticleSystem particleSystem, float emissionRate) => particleSystem.RateOverDistance = emissionRate;
}
