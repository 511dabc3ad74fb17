/*
 * Checks three small value helpers with fixed inputs: an integer wrapper, a conversion from
 * degrees to a direction, and a quadratic curve for numbers and vectors. None of them needs a
 * scene, so each call is compared directly with its result.
 */
using System.Numerics;
using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;

namespace Pembrik.Tests.Common.Toolkit;

public sealed class SmallValuesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void SecureIntGivesBackItsValueAndKeepsItMasked(int value)
    {
        var first = new SecureInt(value);
        var second = new SecureInt(value);
        Assert.Equal(value, (int)first);
        Assert.Equal(value, (int)second);
        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), first.ToString());

        // The XOR changes some bits of each input, so the setter is tested with a value other than
        // the constructor's.
        first.Value = value ^ 0x5A5A;
        Assert.Equal(value ^ 0x5A5A, first.Value);
        Assert.Equal(0, new SecureInt().Value);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(-90f, 0f, -1f)]
    public void AnglesTurnIntoUnitDirections(float degrees, float x, float y)
    {
        // Angles run counter-clockwise from the x axis: 90 degrees gives (0, 1).
        var direction = MathUtil.Vector2FromAngle(degrees);
        Assert.Equal(x, direction.X, 5);
        Assert.Equal(y, direction.Y, 5);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, -4f)]
    public void QuadraticBezierPassesItsEndsAndExtendsPastThem(float t, float expected)
    {
        // With ends at 0 and control value 1 the curve is 2t(1 - t): 0.5 at t = 0.5, and -4 at t =
        // 2, so t is not clamped.
        Assert.Equal(expected, Splines.QuadraticBezier(0f, 1f, 0f, t), 5);
        var inPlane = Splines.QuadraticBezier(Vector2.Zero, Vector2.One, new Vector2(2, 0), t);
        Assert.Equal(new Vector2(2 * t, expected), inPlane);
        Assert.Equal(new Vector3(2 * t, expected, 0), Splines.QuadraticBezier(Vector3.Zero, new Vector3(1, 1, 0), new Vector3(2, 0, 0), t));
    }
}
