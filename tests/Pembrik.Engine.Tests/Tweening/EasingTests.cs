/*
 * Checks the easing functions at known points, at both ends, and through a running tween. The
 * first tests call Easing.Evaluate directly, fed by the KeyPoints and AllEases tables or by inline
 * rows that add shape parameters. The curve test evaluates an EaseCurve on its own, and the last
 * test drives a curve and a plain function through the manager in TweenTestKit. The tests share no
 * mutable state, so they can run in any order.
 */
using Pembrik.Engine.Tweening;

namespace Pembrik.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// The expected values are rounded to six decimals, so they are compared within this margin and
    /// not for equality.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Each row is ease, input time and expected output. The in-out eases are sampled away from
    /// 0.5, where symmetry gives 0.5 whatever the power: InOutQuad at 0.25 is 2 * 0.25² = 0.125,
    /// and at 0.75 it is 1 - 2 * 0.25² = 0.875.
    /// </summary>
    public static TheoryData<Ease, float, float> KeyPoints => new()
    {
        { Ease.Linear, 0.5f, 0.5f },
        { Ease.InSine, 0.5f, 0.292893f },
        { Ease.OutSine, 0.5f, 0.707107f },
        { Ease.InOutSine, 0.25f, 0.146447f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InQuart, 0.5f, 0.0625f },
        { Ease.OutQuart, 0.5f, 0.9375f },
        { Ease.InOutQuart, 0.25f, 0.03125f },
        { Ease.InQuint, 0.5f, 0.03125f },
        { Ease.OutQuint, 0.5f, 0.96875f },
        { Ease.InOutQuint, 0.25f, 0.015625f },
        { Ease.InExpo, 0.5f, 0.03125f },
        { Ease.OutExpo, 0.5f, 0.96875f },
        { Ease.InOutExpo, 0.25f, 0.015625f },
        { Ease.InCirc, 0.5f, 0.133975f },
        { Ease.OutCirc, 0.5f, 0.866025f },
        { Ease.InOutCirc, 0.25f, 0.066987f },
        { Ease.InBack, 0.5f, -0.087698f },
        { Ease.OutBack, 0.5f, 1.087698f },
        { Ease.InOutBack, 0.25f, -0.099682f },
        { Ease.InBounce, 0.5f, 0.234375f },
        { Ease.OutBounce, 0.2f, 0.3025f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InOutBounce, 0.75f, 0.882813f },
        // With the default period 0.3 the elastic wave crosses 1 at t = 0.075 and peaks a quarter period later.
        { Ease.OutElastic, 0.075f, 1f },
        { Ease.OutElastic, 0.15f, 1.353553f },
        { Ease.InElastic, 0.85f, -0.353553f },
        { Ease.InOutElastic, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(KeyPoints))]
    public void EaseHasItsValueAtKeyPoint(Ease ease, float t, float expected) =>
        Assert.True(MathF.Abs(Easing.Evaluate(ease, t) - expected) < Tolerance,
            $"{ease}({t}) = {Easing.Evaluate(ease, t)}, expected {expected}");

    /// <summary>
    /// Built from the enum itself, so a new Ease member is covered without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.True(MathF.Abs(Easing.Evaluate(ease, 0f)) < 1e-5f, $"{ease}(0) = {Easing.Evaluate(ease, 0f)}");
        Assert.True(MathF.Abs(Easing.Evaluate(ease, 1f) - 1f) < 1e-5f, $"{ease}(1) = {Easing.Evaluate(ease, 1f)}");
    }

    /// <summary>
    /// The back rows follow t² * ((s + 1) * t - s): at t = 0.5, s = 0 gives 0.125 and s = 3 gives
    /// 0.25 * (2 - 3) = -0.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 0f, 0f, 0f, 0.5f, 0.125f)] // no overshoot leaves a plain cubic
    [InlineData(Ease.InBack, 3f, 0f, 0f, 0.5f, -0.25f)]
    [InlineData(Ease.OutElastic, 0f, 1f, 0.6f, 0.15f, 1f)] // a longer period moves the first crossing
    [InlineData(Ease.OutElastic, 0f, 0.2f, 0f, 0.15f, 1.353553f)] // amplitude below 1 acts as 1
    public void ShapeParametersChangeBackAndElastic(Ease ease, float overshoot, float amplitude, float period,
        float t, float expected)
    {
        float actual = Easing.Evaluate(ease, t, new EaseParameters(overshoot, amplitude, period));
        Assert.True(MathF.Abs(actual - expected) < Tolerance, $"{ease}({t}) = {actual}, expected {expected}");
    }

    /// <summary>
    /// The rows at -1 and 2 lie outside the keys and take the value of the nearest end key, which
    /// is 0 on both sides.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(2f, 0f)]
    public void CurveInterpolatesLinearlyBetweenKeyframesAndHoldsOutside(float t, float expected)
    {
        // Given out of order on purpose: the curve sorts its keys.
        var curve = new EaseCurve(new EaseKeyframe(1f, 0f), new EaseKeyframe(0f, 0f), new EaseKeyframe(0.5f, 1f));
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void TweenUsesCurveAndCustomEases()
    {
        var kit = new TweenTestKit();
        kit.ValueTo(10f, 1f).SetEase(new EaseCurve(new EaseKeyframe(0f, 0f), new EaseKeyframe(0.5f, 1f),
            new EaseKeyframe(1f, 1f)));
        // A quarter of the way in, the curve is halfway up to its middle key, so it gives 0.5 and
        // the value is 5.
        kit.Run(0.25f);
        Assert.Equal(5f, kit.Value, 4);

        var other = new TweenTestKit();
        // This replaces the linear ease that ValueTo sets: 0.5³ = 0.125, times 10 is 1.25.
        other.ValueTo(10f, 1f).SetEase(t => t * t * t);
        other.Run(0.5f);
        Assert.Equal(1.25f, other.Value, 4);
    }
}
