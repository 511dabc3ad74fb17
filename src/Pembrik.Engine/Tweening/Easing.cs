/*
 * Computes eases as closed formulas without state, chosen by the switch in Evaluate. Out eases
 * mirror their In partner as 1 - f(1 - t), and InOut eases pass through 0.5 at t = 0.5. Time is
 * not clamped in general: Linear returns t as given, while the elastic eases and InOutExpo pin
 * both ends.
 */
namespace Pembrik.Engine.Tweening;

/// <summary>Pure easing functions mapping normalised time (0..1) to progress (0 at the start, 1 at the end).</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, EaseParameters.Default);

    public static float Evaluate(Ease ease, float t, EaseParameters parameters) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => PowerIn(t, 2),
        Ease.OutQuad => PowerOut(t, 2),
        Ease.InOutQuad => PowerInOut(t, 2),
        Ease.InCubic => PowerIn(t, 3),
        Ease.OutCubic => PowerOut(t, 3),
        Ease.InOutCubic => PowerInOut(t, 3),
        Ease.InQuart => PowerIn(t, 4),
        Ease.OutQuart => PowerOut(t, 4),
        Ease.InOutQuart => PowerInOut(t, 4),
        Ease.InQuint => PowerIn(t, 5),
        Ease.OutQuint => PowerOut(t, 5),
        Ease.InOutQuint => PowerInOut(t, 5),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        Ease.OutCirc => MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f))),
        Ease.InOutCirc => InOutCirc(t),
        Ease.InElastic => InElastic(t, parameters.Amplitude, parameters.Period),
        Ease.OutElastic => OutElastic(t, parameters.Amplitude, parameters.Period),
        Ease.InOutElastic => InOutElastic(t, parameters.Amplitude, parameters.Period),
        Ease.InBack => InBack(t, parameters.Overshoot),
        Ease.OutBack => 1f - InBack(1f - t, parameters.Overshoot),
        Ease.InOutBack => InOutBack(t, parameters.Overshoot),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    private static float PowerIn(float t, int power) => MathF.Pow(t, power);

    private static float PowerOut(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) brings the first half to 0.5 at the midpoint: for power 3, 4 *
    /// 0.5^3 = 0.5. The second half mirrors it, so power 2 at t = 0.75 gives 1 - 0.5^2 / 2 = 0.875.
    /// </summary>
    private static float PowerInOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    private static float InOutExpo(float t)
    {
        // The formula alone would start at 2^-10 / 2, about 0.0005, and end as far short of 1, so
        // both ends are returned exactly.
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    /// <summary>
    /// Max keeps the root's argument from going below zero, where Sqrt would give NaN.
    /// </summary>
    private static float InOutCirc(float t) => t < 0.5f
        ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t))) / 2f
        : (MathF.Sqrt(MathF.Max(0f, 1f - (-2f * t + 2f) * (-2f * t + 2f))) + 1f) / 2f;

    /// <summary>
    /// The square term wins while t &lt; s / (s + 1), so the curve first dips below zero: s =
    /// 1.70158 and t = 0.5 give about -0.088. At t = 1 what remains is (s + 1) - s = 1.
    /// </summary>
    private static float InBack(float t, float s) => (s + 1f) * t * t * t - s * t * t;

    private static float InOutBack(float t, float s)
    {
        // Each half runs on doubled time at half height, with the overshoot scaled up to about
        // 2.59 by default. t = 0.25 then gives about -0.1.
        float s2 = s * 1.525f;
        return t < 0.5f
            ? 4f * t * t * ((s2 + 1f) * 2f * t - s2) / 2f
            : ((2f * t - 2f) * (2f * t - 2f) * ((s2 + 1f) * (2f * t - 2f) + s2) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        // Four parabolas share the steepness n, which is d squared, so the first reaches 1 at t =
        // 1 / d. The others bottom out at 0.75, 0.9375 and 0.984375 and touch 1 where they meet; t
        // = 0.5 falls in the second and gives about 0.766.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // The elastic phase offset makes the wave pass through exactly 1 at the end for any amplitude >= 1.
    private static float ElasticShift(float amplitude, float period) => period / TwoPi * MathF.Asin(1f / amplitude);

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }
        float p = period > 0f ? period : 0.3f;
        // Asin in ElasticShift needs 1 / a to be at most 1, or the result would be NaN.
        float a = MathF.Max(1f, amplitude);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - ElasticShift(a, p)) * TwoPi / p));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }
        float p = period > 0f ? period : 0.3f;
        float a = MathF.Max(1f, amplitude);
        // At amplitude 1 and period 0.3 the shift is a quarter period, 0.075. t = 0.5 then gives
        // 2^-5 * 0.5 + 1, about 1.016, a small swing past the end.
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticShift(a, p)) * TwoPi / p) + 1f;
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }
        float p = period > 0f ? period : 0.45f;
        float a = MathF.Max(1f, amplitude);
        float s = ElasticShift(a, p);
        // Time is mapped to -1..1 and the period is measured on that scale. At u = 0 the sine is
        // -1 / a, so both branches meet at 0.5.
        float u = 2f * t - 1f;
        return u < 0f
            ? -0.5f * a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / p)
            : 0.5f * a * MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * TwoPi / p) + 1f;
    }
}
