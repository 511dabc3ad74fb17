using System.Collections;
using System.Numerics;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Common.Pools;

/// <summary>
/// Fades out the live particles of its effect instead of cutting them off: emission stops, and after a start
/// delay their alpha falls to 0 over the fade time of game time. Bound to an event of the scene.
/// </summary>
public sealed class FadeParticles : Behaviour
{
    private ParticleSystem? _particleSystem;
    private Particle[]? _particles;

    public float _fadeTime = 1f;
    public float _startDelay;

    public void FadeOut()
    {
        if (!SceneObject.ActiveInHierarchy || _particleSystem is null)
        {
            return;
        }
        foreach (var system in GetComponentsInChildren<ParticleSystem>())
        {
            system.Stop();
        }
        var live = _particleSystem.ParticleCount;
        if (_particles is null || _particles.Length < live)
        {
            _particles = new Particle[live];
        }
        StartCoroutine(Fade());
    }

    protected override void Awake() => _particleSystem = GetComponent<ParticleSystem>();

    private IEnumerator Fade()
    {
        var clock = Runtime.Time;
        yield return new WaitForSeconds(_startDelay);
        var start = clock.Time;
        var end = start + _fadeTime;
        while (end > clock.Time)
        {
            var count = _particleSystem!.GetParticles(_particles!);
            if (count == 0)
            {
                // Game time stands still within a frame: without this wait an empty effect would spin for ever.
                yield return null;
                continue;
            }
            for (var i = 0; i < count; i++)
            {
                var t = end > start ? Math.Clamp((clock.Time - start) / (end - start), 0f, 1f) : 0f;
                _particles![i].StartColor = Faded(_particleSystem.CurrentColorOf(_particles[i]), 1f - t);
                _particleSystem.SetParticles(_particles.AsSpan(0, count));
                yield return null;
            }
        }
    }

    // Colours are 8-bit per channel: the faded alpha is truncated as a byte would be.
    private static Vector4 Faded(Vector4 color, float keep)
    {
        static float Byte(float unit) => MathF.Truncate(Math.Clamp(unit, 0f, 1f) * 255f) / 255f;
        return new Vector4(Byte(color.X), Byte(color.Y), Byte(color.Z), Byte(Byte(color.W) * keep));
    }
}
