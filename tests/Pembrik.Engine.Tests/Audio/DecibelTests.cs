/*
 * Pins the conversion between decibels and linear gain in both directions. Decibels are limited to
 * -80 to 20, with the bottom meaning exact silence, so values outside that range and NaN have
 * fixed results.
 */
using Pembrik.Engine.Audio;

namespace Pembrik.Engine.Tests.Audio;

public class DecibelTests
{
    [Theory]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(20f, 10f)]
    [InlineData(60f, 10f)]
    public void ToLinearMapsDecibelsWithMinus80AsSilence(float decibels, float expected)
    {
        Assert.Equal(expected, Decibels.ToLinear(decibels), 4);
    }

    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.00001f, -80f)]
    [InlineData(100f, 20f)]
    public void FromLinearIsClampedToTheMixerRange(float linear, float expected)
    {
        Assert.Equal(expected, Decibels.FromLinear(linear), 3);
    }

    [Fact]
    public void DecibelsRoundTripAcrossTheAudibleRange()
    {
        // Starts just above -80, because -80 becomes a gain of 0. Steps of 3 from -79 end exactly
        // on 20, so the top of the range is included.
        for (var db = -79f; db <= 20f; db += 3f)
        {
            Assert.Equal(db, Decibels.FromLinear(Decibels.ToLinear(db)), 3);
        }
    }
}
