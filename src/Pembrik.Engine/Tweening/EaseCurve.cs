namespace Pembrik.Engine.Tweening;

/// <summary>One sample of an <see cref="EaseCurve"/>: the progress <paramref name="Value"/> at time <paramref name="Time"/>.</summary>
public readonly record struct EaseKeyframe(float Time, float Value);

/// <summary>
/// An ease drawn as keyframes, like an animation curve: linear between samples, flat before the
/// first and after the last.
/// </summary>
public sealed class EaseCurve
{
    private readonly EaseKeyframe[] _keys;

    public EaseCurve(params EaseKeyframe[] keyframes)
    {
        ArgumentNullException.ThrowIfNull(keyframes);
        if (keyframes.Length == 0)
        {
            throw new ArgumentException("An ease curve needs at least one keyframe.", nameof(keyframes));
        }
        _keys = [.. keyframes];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<EaseKeyframe> Keyframes => _keys;

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        var last = _keys[^1];
        if (t >= last.Time)
        {
            return last.Value;
        }
        int hi = 1;
        while (_keys[hi].Time < t)
        {
            hi++;
        }
        var a = _keys[hi - 1];
        var b = _keys[hi];
        float span = b.Time - a.Time;
        return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((t - a.Time) / span);
    }
}
