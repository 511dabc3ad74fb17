/*
 * Checks two helpers for particle effects: FadeParticles, which stops emission and lowers the
 * alpha of live particles, and ParticleSystemPooled, which returns an effect to its pool after a
 * given duration. Effect builds a playing system with an optional burst for the fade tests. Time
 * moves only through SceneFixture.Step, so each phase is a number of frames times 0.02 s.
 */
using Pembrik.Common.Pools;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Scenes;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Pools;

public sealed class ParticleEffectTests
{
    private const float Frame = 0.02f;
    private readonly SceneFixture _scene = new();

    private ParticleSystem Effect(string name, int burst)
    {
        var holder = _scene.Add(name);
        // The object stays inactive until both components are configured, so neither wakes with
        // default settings.
        holder.SetActive(false);
        var particles = holder.AddComponent<ParticleSystem>();
        // A lifetime of 10 s outlasts the fade tests, so particles vanish neither early nor by
        // age. With no rate over time, the burst alone sets the particle count.
        particles.Settings = new ParticleSettings
        {
            StartLifetime = 10f,
            RateOverTime = 0f,
            PlayOnAwake = false,
            Bursts = burst > 0 ? [new ParticleBurst(0f, burst)] : [],
        };
        var fade = holder.AddComponent<FadeParticles>();
        fade._fadeTime = 1f;
        fade._startDelay = 0.2f;
        holder.SetActive(true);
        particles.Play();
        _scene.Step();
        return particles;
    }

    [Fact]
    public void FadingStopsEmissionAndTakesTheAlphaOfLiveParticlesDownOverTheFadeTime()
    {
        var particles = Effect("Sparks", burst: 3);
        Assert.Equal(3, particles.ParticleCount);
        particles.GetComponent<FadeParticles>()!.FadeOut();
        Assert.False(particles.IsEmitting);

        // Ten frames make 0.2 s, just the start delay, so the alpha is still full.
        _scene.Step(10, Frame);
        Assert.All(particles.Particles.ToArray(), p => Assert.Equal(1f, p.StartColor.W));

        // These 1.6 s outlast the 1 s fade. The check only asks for an alpha below half.
        _scene.Step(80, Frame);
        Assert.All(particles.Particles.ToArray(), p => Assert.True(p.StartColor.W < 0.5f, $"alpha {p.StartColor.W}"));
    }

    [Fact]
    public void FadingAnEmptyEffectWaitsFrameByFrameUntilTheFadeTimeIsOver()
    {
        var particles = Effect("Nothing", burst: 0);
        particles.GetComponent<FadeParticles>()!.FadeOut();
        // Game time does not move within a frame: a fade that did not wait here would never return.
        _scene.Step(80, Frame);
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void APooledEffectGoesBackToItsPoolAfterItsDuration()
    {
        var pools = new ObjectPoolManager(_scene.Add("Pools").Transform, new NoInjection());
        var template = new SceneObject("Puff");
        template.AddComponent<ParticleSystem>().Settings = new ParticleSettings { PlayOnAwake = false };
        template.AddComponent<ParticleSystemPooled>();
        var copy = pools.Create(template);
        var pooled = copy.GetComponent<ParticleSystemPooled>()!;
        // No container injects the copy here, so it must be given its pool service by hand before
        // Play.
        pooled.Init(pools);

        pooled.Play(0.5f);
        Assert.True(copy.GetComponent<ParticleSystem>()!.IsPlaying);
        // 20 frames are 0.4 s, still within the 0.5 s duration; 10 more make 0.6 s and the copy
        // goes back.
        _scene.Step(20, Frame);
        Assert.True(copy.ActiveSelf);
        _scene.Step(10, Frame);
        Assert.False(copy.ActiveSelf);
        Assert.Same(copy, pools.Create(template));
    }

    private sealed class NoInjection : ITemplateInstantiator
    {
        public SceneObject Instantiate(SceneObject template, Transform parent) => SceneObject.Instantiate(template, parent);
    }
}
