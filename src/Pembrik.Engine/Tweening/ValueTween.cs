namespace Pembrik.Engine.Tweening;

/// <summary>Tweens a value from its start to an end value, blending with the type's interpolator.</summary>
public sealed class ValueTween<T> : Tweener<T>
{
    private readonly ITweenInterpolator<T> _interpolator;
    private readonly T _givenEnd;
    private bool _isFrom;

    internal ValueTween(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration,
        ITweenInterpolator<T> interpolator)
        : base(manager, getter, setter, duration)
    {
        this._interpolator = interpolator;
        _givenEnd = endValue;
        EndValue = endValue;
    }

    public T EndValue { get; private set; }

    /// <summary>When true the given end value is a change added to the start value.</summary>
    public bool IsRelative { get; private set; }

    internal void ChangeRelative(bool relative)
    {
        if (!HasStarted && !_isFrom)
        {
            IsRelative = relative;
        }
    }

    /// <summary>
    /// Turns this into a "from" tween: the value jumps at once to <paramref name="fromValue"/> (or to
    /// the current value plus it, when relative) and tweens back to where it is now, or to the given
    /// end value with <paramref name="keepEnd"/>.
    /// </summary>
    internal void MakeFrom(T fromValue, bool relative, bool keepEnd = false)
    {
        if (HasStarted || _isFrom)
        {
            return;
        }
        _isFrom = true;
        IsRelative = relative;
        var current = ReadValue();
        EndValue = keepEnd ? _givenEnd : current;
        StartValue = relative ? _interpolator.Add(current, fromValue) : fromValue;
        WriteValue(StartValue);
    }

    private protected override void OnStarting()
    {
        if (_isFrom)
        {
            return;
        }
        StartValue = ReadValue();
        EndValue = IsRelative ? _interpolator.Add(StartValue, _givenEnd) : _givenEnd;
    }

    private protected override T ValueAt(float progress, int lapOffset) =>
        _interpolator.Lerp(StartValue, EndValue, lapOffset + progress);
}
