/*
 * Tests the particle simulation by itself, without scene or host: time passes only when a test
 * calls Simulate, mostly through Run. Settings are chosen so that the expected count or value can
 * be worked out by hand, often with lifetimes that outlast the test so that nothing dies. The
 * tests cover rates, bursts, stopping and the Finished event, changes over a particle's life,
 * seeding, the cap, pausing and gravity.
 */
using System.Numerics;
using Pembrik.Engine.Particles;

namespace Pembrik.Engine.Tests.Particles;

public class ParticleSimulationTests
{
    /// <summary>
    /// With a life of 100 s no particle dies during a test, so the count equals all births so far.
    /// The default rate of 0 leaves only bursts and Emit as sources.
    /// </summary>
    private static ParticleSettings LongLived(float rate = 0f) => new() { RateOverTime = rate, StartLifetime = 100f, Duration = 1f };

    private static void Run(ParticleSimulation system, float seconds, float step = 1f / 60f)
    {
        // The small margin keeps rounding in the summed time from adding a step, for example when
        // t ends just below the requested seconds.
        for (var t = 0f; t < seconds - 1e-5f; t += step)
        {
            system.Simulate(step);
        }
    }

    [Theory]
    [InlineData(10f, 1f / 60f, 10)]
    [InlineData(10f, 0.25f, 10)]
    [InlineData(30f, 1f / 30f, 30)]
    public void RateEmitsOverOneCycleWhateverTheFrame(float rate, float step, int expected)
    {
        var system = new ParticleSimulation(LongLived(rate));
        system.Play();

        // Runs for two seconds although the cycle lasts one, so a system that kept emitting would
        // reach about twice the expected count.
        Run(system, 2f, step);

        Assert.InRange(system.ParticleCount, expected - 1, expected);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void ALoopingBurstFiresOncePerCycle()
    {
        var system = new ParticleSimulation(LongLived() with { Looping = true, Bursts = [new ParticleBurst(0f, 5)] });
        system.Play();

        Run(system, 2.5f, 0.1f);

        // Cycles begin at 0, 1 and 2 s within the 2.5 s, which gives 3 * 5 = 15.
        Assert.Equal(15, system.ParticleCount);
    }

    [Fact]
    public void AOneShotFinishesOnceAfterItsLastParticleAndDoesNothingMore()
    {
        var system = new ParticleSimulation(new ParticleSettings { RateOverTime = 0f, Bursts = [new ParticleBurst(0f, 8)], StartLifetime = new FloatRange(0.2f, 0.5f) });
        var finished = 0;
        system.Finished += () => finished++;
        system.Play();

        // Lifetimes lie between 0.2 and 0.5 s, so at 0.4 s some particles should be left and the
        // effect may not have finished.
        Run(system, 0.4f);
        Assert.True(system.ParticleCount > 0);
        Assert.Equal(0, finished);

        // Goes on long after the last particle has died, to show that Finished is not raised a
        // second time.
        Run(system, 2f);
        Assert.Equal(1, finished);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void StopLetsParticlesLiveOutAndStopWithClearEndsAtOnce()
    {
        var system = new ParticleSimulation(LongLived(60f) with { Looping = true });
        var finished = 0;
        system.Finished += () => finished++;
        system.Play();
        Run(system, 0.5f);
        var live = system.ParticleCount;

        system.Stop();
        // Stopping ends only the births. The particles live for 100 s, so the count holds and
        // Finished has to wait.
        Run(system, 0.5f);
        Assert.Equal(live, system.ParticleCount);
        Assert.Equal(0, finished);

        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void ChangingTheRateWhilePlayingTakesEffectAtOnce()
    {
        var system = new ParticleSimulation(LongLived(10f) with { Looping = true });
        system.Play();
        Run(system, 1f, 0.1f);
        var before = system.ParticleCount;

        system.RateOverTime = 50f;
        Run(system, 1f, 0.1f);

        // One second at 50 per second gives 50; the old rate would give 10. The margin of one
        // allows for a fraction of a particle carried across the change.
        Assert.InRange(system.ParticleCount - before, 49, 51);
    }

    [Fact]
    public void ColourAndSizeFollowTheParticleLife()
    {
        var settings = new ParticleSettings
        {
            StartLifetime = 1f,
            StartSize = 2f,
            SizeAtBirth = 1f,
            SizeAtDeath = 0f,
            StartColor = new Vector4(1f, 0.5f, 0f, 1f),
            ColorAtDeath = new Vector4(1f, 1f, 1f, 0f),
            StartSpeed = 0f,
        };
        var system = new ParticleSimulation(settings);
        system.Emit(1);

        // Half of the 1 s life: the size factor has gone from 1 to 0.5, and 2 * 0.5 = 1. Alpha has
        // likewise dropped from 1 to 0.5.
        system.Simulate(0.5f);
        var p = system.Particles[0];

        Assert.Equal(1f, system.SizeOf(p), 4);
        Assert.Equal(0.5f, system.ColorOf(p).W, 4);
        // Green stays at 0.5, so the colour at death is a factor on the start colour and not a
        // target. Blending towards 1 would give 0.75 here.
        Assert.Equal(0.5f, system.ColorOf(p).Y, 4);
    }

    [Fact]
    public void SameSeedSameParticlesAndTheCapHolds()
    {
        // In half a second this rate would make about 50 particles, well over the cap of 20.
        var settings = new ParticleSettings { MaxParticles = 20, RateOverTime = 100f, SpreadAngle = 30f, StartSpeed = new FloatRange(1f, 3f), Radius = 0.5f };
        var a = new ParticleSimulation(settings, seed: 3);
        var b = new ParticleSimulation(settings, seed: 3);
        a.Play();
        b.Play();

        Run(a, 0.5f);
        Run(b, 0.5f);

        Assert.Equal(20, a.ParticleCount);
        // Both simulations share a seed and take the same steps, so the particles must match in
        // order and in value.
        Assert.True(a.Particles.SequenceEqual(b.Particles));
        foreach (var p in a.Particles)
        {
            // The angle between the velocity and straight up may not exceed the spread of 30
            // degrees. Speeds of at least 1 keep Normalize away from a zero vector.
            var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY)) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 30.01f);
        }
    }

    [Fact]
    public void PausedSystemsHoldStillAndGravityPullsParticles()
    {
        var system = new ParticleSimulation(new ParticleSettings { StartSpeed = 0f, StartLifetime = 10f, Gravity = new Vector3(0f, -10f, 0f), RateOverTime = 0f });
        system.Emit(1);
        system.Pause();
        system.Simulate(1f);
        Assert.Equal(Vector3.Zero, system.Particles[0].Position);

        system.Play();
        system.Simulate(1f);
        // One second at -10 gives -10. Had the paused second counted as well, it would be -20.
        Assert.Equal(-10f, system.Particles[0].Velocity.Y, 4);
    }
}
