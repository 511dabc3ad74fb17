namespace Pembrik.Engine.Tweening;

/// <summary>Fluent settings; each returns the tween it was called on so calls chain.</summary>
public static class TweenSettingsExtensions
{
    public static TTween SetEase<TTween>(this TTween tween, Ease ease)
        where TTween : Tween
    {
        tween.UseEase(ease, EaseParameters.Default);
        return tween;
    }

    /// <summary>Back eases with a custom overshoot.</summary>
    public static TTween SetEase<TTween>(this TTween tween, Ease ease, float overshoot)
        where TTween : Tween
    {
        tween.UseEase(ease, EaseParameters.Default with { Overshoot = overshoot });
        return tween;
    }

    /// <summary>Elastic eases with a custom amplitude and period.</summary>
    public static TTween SetEase<TTween>(this TTween tween, Ease ease, float amplitude, float period)
        where TTween : Tween
    {
        tween.UseEase(ease, EaseParameters.Default with { Amplitude = amplitude, Period = period });
        return tween;
    }

    public static TTween SetEase<TTween>(this TTween tween, EaseCurve curve)
        where TTween : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.UseEase(curve);
        return tween;
    }

    public static TTween SetEase<TTween>(this TTween tween, Func<float, float> ease)
        where TTween : Tween
    {
        ArgumentNullException.ThrowIfNull(ease);
        tween.UseEase(ease);
        return tween;
    }

    public static TTween SetDelay<TTween>(this TTween tween, float delay)
        where TTween : Tween
    {
        tween.ChangeDelay(delay);
        return tween;
    }

    /// <param name="loops">Number of laps; -1 loops forever.</param>
    public static TTween SetLoops<TTween>(this TTween tween, int loops, LoopType? loopType = null)
        where TTween : Tween
    {
        tween.ChangeLoops(loops, loopType);
        return tween;
    }

    /// <param name="isIndependentUpdate">True to run on the real clock, ignoring the game's time scale.</param>
    public static TTween SetUpdate<TTween>(this TTween tween, bool isIndependentUpdate)
        where TTween : Tween
    {
        tween.ChangeUpdate(isIndependentUpdate);
        return tween;
    }

    public static TTween SetId<TTween>(this TTween tween, object? id)
        where TTween : Tween
    {
        tween.AssignId(id);
        return tween;
    }

    public static TTween SetTarget<TTween>(this TTween tween, object? target)
        where TTween : Tween
    {
        tween.AssignTarget(target);
        return tween;
    }

    public static TTween SetAutoKill<TTween>(this TTween tween, bool autoKill = true)
        where TTween : Tween
    {
        tween.ChangeAutoKill(autoKill);
        return tween;
    }

    public static TTween SetTimeScale<TTween>(this TTween tween, float timeScale)
        where TTween : Tween
    {
        tween.TimeScale = timeScale;
        return tween;
    }

    /// <summary>Makes the end value a change added to the start value. Only before the tween starts.</summary>
    public static ValueTween<T> SetRelative<T>(this ValueTween<T> tween, bool isRelative = true)
    {
        tween.ChangeRelative(isRelative);
        return tween;
    }

    /// <summary>
    /// Plays the tween the other way round: the value jumps now to the given end value (or to the
    /// current value plus it, when relative) and tweens back to the current value.
    /// </summary>
    public static ValueTween<T> From<T>(this ValueTween<T> tween, bool isRelative = false)
    {
        tween.MakeFrom(tween.EndValue, isRelative);
        return tween;
    }

    /// <summary>Jumps now to <paramref name="fromValue"/> and tweens to the given end value.</summary>
    public static ValueTween<T> From<T>(this ValueTween<T> tween, T fromValue, bool isRelative = false)
    {
        tween.MakeFrom(fromValue, isRelative, keepEnd: true);
        return tween;
    }

    /// <summary>Holds the tween until <see cref="Tween.Play"/> is called.</summary>
    public static TTween Paused<TTween>(this TTween tween)
        where TTween : Tween
    {
        tween.Pause();
        return tween;
    }
}
