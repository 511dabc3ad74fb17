using System.Numerics;

namespace Pembrik.Engine.Tweening;

// Factories. Every new tween plays from the next tick unless paused first.
public sealed partial class TweenManager
{
    /// <summary>Tweens any value whose type has a registered interpolator.</summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration) =>
        To(getter, setter, endValue, duration, GetInterpolator<T>());

    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration,
        ITweenInterpolator<T> interpolator)
    {
        ArgumentNullException.ThrowIfNull(interpolator);
        return Register(new ValueTween<T>(this, getter, setter, endValue, duration, interpolator));
    }

    /// <summary>Tweens only the alpha of an RGBA colour, leaving its other channels to whoever else changes them.</summary>
    public ValueTween<float> ToAlpha(Func<Vector4> getter, Action<Vector4> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().W, alpha =>
        {
            var colour = getter();
            colour.W = alpha;
            setter(colour);
        }, endAlpha, duration);
    }

    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (as the tween's OnComplete).</summary>
    public Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var call = Sequence().AppendInterval(delay);
        call.ChangeUpdate(ignoreTimeScale);
        call.CompleteCallback = callback;
        return call;
    }

    public PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        var tween = new PunchTween(this, getter, setter, punch, duration, vibrato, elasticity);
        tween.UseEase(Ease.Linear, EaseParameters.Default);
        return Register(tween);
    }

    /// <param name="strength">Largest offset on each axis (0 on an axis keeps the shake off it).</param>
    /// <param name="vibrato">Shakes per second.</param>
    /// <param name="randomness">How far, in degrees (0..180), each shake may turn from straight back.</param>
    /// <param name="random">Overrides the manager's <see cref="Random"/> for this shake.</param>
    public ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, Random? random = null)
    {
        var tween = new ShakeTween(this, getter, setter, duration, strength, vibrato, randomness, fadeOut,
            random ?? Random);
        tween.UseEase(Ease.Linear, EaseParameters.Default);
        return Register(tween);
    }

    public ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength = 1f,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, Random? random = null) =>
        Shake(getter, setter, duration, new Vector3(strength), vibrato, randomness, fadeOut, random);
}
