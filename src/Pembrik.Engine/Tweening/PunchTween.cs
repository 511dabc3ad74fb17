using System.Numerics;

namespace Pembrik.Engine.Tweening;

/// <summary>
/// Kicks a vector (position, scale or Euler angles) towards <see cref="Punch"/> and lets it spring
/// back, swinging less each time, until it rests exactly on its start value.
/// </summary>
public sealed class PunchTween : Tweener<Vector3>
{
    internal PunchTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch,
        float duration, int vibrato, float elasticity)
        : base(manager, getter, setter, duration)
    {
        Punch = punch;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 Punch { get; }

    /// <summary>Number of swings over the duration.</summary>
    public int Vibrato { get; }

    /// <summary>0 only ever moves towards the punch and back; 1 swings as far past the start as towards the punch.</summary>
    public float Elasticity { get; }

    private protected override Vector3 ValueAt(float progress, int lapOffset)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        // A whole number of half waves, so the swing is exactly zero at the end.
        float swing = MathF.Sin(MathF.PI * Vibrato * t);
        if (swing < 0f)
        {
            swing *= Elasticity;
        }
        return StartValue + Punch * (swing * (1f - t));
    }
}
