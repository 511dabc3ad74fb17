namespace Pembrik.Engine.Tweening;

/// <summary>Teaches the tween engine how to blend and offset values of one type.</summary>
public interface ITweenInterpolator<T>
{
    /// <summary>
    /// Blends from <paramref name="start"/> to <paramref name="end"/>. Must not clamp <paramref name="t"/>:
    /// overshooting eases go past 0..1 and incremental loops pass whole lap counts on top.
    /// </summary>
    T Lerp(T start, T end, float t);

    /// <summary>Applies a relative change to a value (used by relative end values).</summary>
    T Add(T value, T change);
}
