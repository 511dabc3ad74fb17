/*
 * Tests the particle component inside a running scene, where the host's steps drive it instead of
 * direct calls to Simulate. The component is set up while the scene is built, the host is stepped,
 * and the tests check the particles, the Stopped event and what became of the scene object.
 */
using System.Numerics;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Particles;

public class ParticleSystemComponentTests
{
    /// <summary>
    /// Ten particles are born at once, don't move and live half a second, so count and position
    /// stay easy to predict.
    /// </summary>
    private static ParticleSettings Puff => new() { RateOverTime = 0f, Bursts = [new ParticleBurst(0f, 10)], StartLifetime = 0.5f, StartSpeed = 0f };

    [Theory]
    [InlineData(ParticleStopAction.None, true, false)]
    [InlineData(ParticleStopAction.Disable, false, false)]
    [InlineData(ParticleStopAction.Destroy, true, true)]
    public void AFinishedEffectDoesOnlyWhatItsStopActionAsks(ParticleStopAction action, bool stillActive, bool destroyed)
    {
        ParticleSystem effect = null!;
        var stopped = 0;
        var host = SceneHost.Boot(scene =>
        {
            var hit = scene.CreateObject("HitEffect");
            hit.Transform.Position = new Vector3(2f, 1f, 0f);
            effect = hit.AddComponent<ParticleSystem>();
            effect.Settings = Puff;
            effect.StopAction = action;
            effect.Stopped += _ => stopped++;
        });

        host.Step(2);
        Assert.Equal(10, effect.ParticleCount);
        // The particles have no speed, so they must still be where they were born: at the object's
        // position and not at the origin.
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(new Vector3(2f, 1f, 0f), p.Position));

        host.Step(60);
        // One Stopped event is expected for all three actions, including the one that leaves the
        // object as it is.
        Assert.Equal(1, stopped);
        Assert.Equal(stillActive, effect.SceneObject.ActiveSelf);
        Assert.Equal(destroyed, effect.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AnEffectNotPlayedOnAwakeWaitsForPlayAndFollowsTheTimeScale()
    {
        ParticleSystem effect = null!;
        var host = SceneHost.Boot(scene =>
        {
            effect = scene.CreateObject("Charged").AddComponent<ParticleSystem>();
            effect.Settings = Puff with { PlayOnAwake = false };
        });
        host.Step(5);
        Assert.Equal(0, effect.ParticleCount);

        effect.Play();
        // Set before the first step after Play, so even a burst due at time 0 must wait. Sixty
        // steps of frozen time emit nothing, and a single step at normal speed then releases all
        // ten.
        host.Runtime.Time.TimeScale = 0f;
        host.Step(60);

        Assert.Equal(0, effect.ParticleCount);
        host.Runtime.Time.TimeScale = 1f;
        host.Step(1);
        Assert.Equal(10, effect.ParticleCount);
    }
}
