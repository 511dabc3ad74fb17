/*
 * Tests emission by distance moved and the switch that turns emission off. A simulation is stepped
 * with explicit emitter positions, and the particle count is compared with the distance or time
 * covered. Distance counts only between steps taken while playing, so a test has to simulate once
 * at the start position after Play.
 */
using System.Numerics;
using Pembrik.Engine.Particles;

namespace Pembrik.Engine.Tests.Particles;

public class EmissionSettingsTests
{
    /// <summary>
    /// Nothing is born by time and a life of 100 s outlasts the tests, so the count equals the
    /// births caused by movement.
    /// </summary>
    private static ParticleSimulation Trail(float perUnit) =>
        new(new ParticleSettings { RateOverTime = 0f, RateOverDistance = perUnit, Looping = true, StartLifetime = 100f });

    /// <summary>Moves the emitter along X in even steps of a frame each.</summary>
    private static void Move(ParticleSimulation system, float from, float to, int frames)
    {
        // Starts at 1 because the emitter already stands at the start position. From 0 to 2 in 30
        // frames, the first step goes to about 0.067 and the last to 2.
        for (var i = 1; i <= frames; i++)
        {
            system.Simulate(1f / 60f, new Vector3(from + (to - from) * i / frames, 0f, 0f));
        }
    }

    [Theory]
    [InlineData(10f, 0f, 2f, 20)]
    [InlineData(10f, 0f, 0f, 0)]
    [InlineData(4f, 0f, -1.5f, 6)]
    public void DistanceEmissionMakesParticlesPerUnitMoved(float perUnit, float from, float to, int expected)
    {
        var system = Trail(perUnit);
        system.Play();
        system.Simulate(1f / 60f, new Vector3(from, 0f, 0f));

        Move(system, from, to, 30);

        // Direction does not matter: 1.5 units to the left at 4 per unit make 6. One fewer is
        // accepted because the distance is summed from rounded steps.
        Assert.InRange(system.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void TheWayMovedBeforePlayOrWhileStoppedEmitsNothing()
    {
        var system = Trail(10f);
        system.Simulate(1f / 60f, Vector3.Zero);
        system.Play();
        // Counted as movement, this jump would make 50 * 10 = 500 particles. The first step after
        // Play only sets the position to measure from.
        system.Simulate(1f / 60f, new Vector3(50f, 0f, 0f));
        Assert.Equal(0, system.ParticleCount);

        system.Stop();
        system.Simulate(1f / 60f, new Vector3(100f, 0f, 0f));
        system.Play();
        system.Simulate(1f / 60f, new Vector3(100f, 0f, 0f));
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void SwitchedOffEmissionBirthsNothingButTheSystemPlaysOnAndEnds()
    {
        var system = new ParticleSimulation(new ParticleSettings
        {
            RateOverTime = 50f,
            RateOverDistance = 10f,
            Bursts = [new ParticleBurst(0f, 5)],
            StartLifetime = 0.5f,
            Duration = 1f,
        });
        var finished = 0;
        system.Finished += () => finished++;
        system.Play();
        system.Simulate(0.1f);
        var before = system.ParticleCount;
        Assert.True(before > 0);

        system.EmissionEnabled = false;
        // With emission on, this step would bear about 5 particles by time and 30 by distance.
        system.Simulate(0.1f, Vector3.UnitX * 3f);
        Assert.True(system.IsPlaying && system.IsEmitting);
        Assert.Equal(before, system.ParticleCount);
        // Emit is a direct order and ignores the switch.
        system.Emit(2);
        Assert.Equal(before + 2, system.ParticleCount);

        // Three more seconds outlast both the 1 s duration and the 0.5 s lifetime, so the system
        // must end even though it emits nothing.
        for (var i = 0; i < 30; i++) system.Simulate(0.1f);
        Assert.Equal(1, finished);
    }
}
