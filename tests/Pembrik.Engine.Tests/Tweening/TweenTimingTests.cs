/*
 * Checks when a tween starts, which clock moves it and which values it runs between. The tests use
 * TweenTestKit or a bare TweenManager, advance time in chosen steps and compare the value with the
 * linear result. They cover delays, both clocks, relative and From tweens, the built-in value
 * types and a registered interpolator. The start value is read when the delay ends, not when the
 * tween is created, and several expected numbers rest on that.
 */
using System.Numerics;
using Pembrik.Engine.Tweening;

namespace Pembrik.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void DelayHoldsTheTweenThenItStartsFromTheValueAtThatMoment()
    {
        var kit = new TweenTestKit();
        kit.ValueTo(10f, 1f).SetDelay(0.5f).OnStart(kit.Record("start"));
        kit.Run(0.25f);
        Assert.Empty(kit.Log);
        kit.Value = 2f; // changed during the delay: the tween must start from here
        // The two quarter frames use up the delay exactly, so the tween starts with no time left
        // and still holds 2.
        kit.Run(0.25f);
        Assert.Equal(["start"], kit.Log);
        Assert.Equal(2f, kit.Value);

        kit.Run(0.5f);
        // Halfway from 2 to 10 is 6; a start value taken at creation would give 5.
        Assert.Equal(6f, kit.Value, 4);
    }

    [Fact]
    public void TimeLeftOverFromTheDelayIsNotLost()
    {
        var kit = new TweenTestKit();
        kit.ValueTo(10f, 1f).SetDelay(0.25f);
        // 0.25 of the frame goes to the delay and the other 0.5 to the tween.
        kit.Run(0.75f);
        Assert.Equal(5f, kit.Value, 4);
    }

    [Fact]
    public void ScaledTweensStopAtTimeScaleZeroWhileIndependentOnesRun()
    {
        var kit = new TweenTestKit();
        float independent = 0f;
        kit.ValueTo(10f, 1f);
        kit.Manager.To(() => independent, v => independent = v, 10f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        // The scaled delta is 0, and the unscaled clock gains 4 * 0.125 = 0.5 seconds, half of the
        // independent tween.
        kit.Run(0f, frames: 4, unscaledDelta: 0.125f);

        Assert.Equal(0f, kit.Value);
        Assert.Equal(5f, independent, 4);
    }

    [Fact]
    public void TweenTimeScaleMultipliesTheFrameDelta()
    {
        var kit = new TweenTestKit();
        kit.ValueTo(10f, 1f).SetTimeScale(2f);
        // 0.25 seconds at double speed count as 0.5.
        kit.Run(0.25f);
        Assert.Equal(5f, kit.Value, 4);
    }

    [Fact]
    public void TweenCreatedDuringATickStartsOnTheNextTick()
    {
        var kit = new TweenTestKit();
        float second = 0f;
        kit.ValueTo(1f, 0.25f).OnComplete(() =>
            kit.Manager.To(() => second, v => second = v, 8f, 1f).SetEase(Ease.Linear));

        kit.Run(0.25f);
        Assert.Equal(1f, kit.Value);
        // Had the new tween shared the tick that created it, it would already have moved.
        Assert.Equal(0f, second);

        kit.Run(0.25f);
        Assert.Equal(2f, second, 4);
    }

    [Fact]
    public void RelativeEndValueIsAddedToTheStart()
    {
        var kit = new TweenTestKit { Value = 3f };
        kit.ValueTo(4f, 1f).SetRelative();
        // The end value is a change here: 3 + 4 = 7.
        kit.Run(1f);
        Assert.Equal(7f, kit.Value, 4);
    }

    /// <summary>
    /// From swaps the ends: the value jumps to 10, or to 2 + 10 = 12 when relative, and runs back
    /// to the 2 it held before.
    /// </summary>
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 12f)]
    public void FromTweenJumpsAtOnceAndReturnsToTheCurrentValue(bool relative, float expectedJump)
    {
        var kit = new TweenTestKit { Value = 2f };
        kit.ValueTo(10f, 1f).From(relative);
        Assert.Equal(expectedJump, kit.Value, 4);

        kit.Run(0.5f);
        Assert.Equal((expectedJump + 2f) / 2f, kit.Value, 4);
        kit.Run(0.5f);
        Assert.Equal(2f, kit.Value, 4);
    }

    [Fact]
    public void FromWithAValueKeepsTheGivenEnd()
    {
        var kit = new TweenTestKit { Value = 2f };
        // With a value given, only the start is replaced, so the tween runs from 6 to 10.
        kit.ValueTo(10f, 1f).From(6f);
        Assert.Equal(6f, kit.Value);
        kit.Run(1f);
        Assert.Equal(10f, kit.Value, 4);
    }

    [Fact]
    public void VectorColourQuaternionAndIntValuesTween()
    {
        var manager = new TweenManager(new Random(1));
        var position = Vector3.Zero;
        var size = Vector2.One;
        var colour = new Vector4(1f, 1f, 1f, 1f);
        var rotation = Quaternion.Identity;
        int score = 0;
        manager.To(() => position, v => position = v, new Vector3(2f, 4f, 6f), 1f).SetEase(Ease.Linear);
        manager.To(() => size, v => size = v, new Vector2(3f, 5f), 1f).SetEase(Ease.Linear);
        // Only the W component is tweened; the assertion below expects the other three to stay at
        // 1.
        manager.ToAlpha(() => colour, v => colour = v, 0f, 1f).SetEase(Ease.Linear);
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        manager.To(() => rotation, v => rotation = v, quarterTurn, 1f).SetEase(Ease.Linear);
        manager.To(() => score, v => score = v, 100, 1f).SetEase(Ease.Linear);

        manager.Tick(0.5f, 0.5f);

        Assert.Equal(new Vector3(1f, 2f, 3f), position);
        Assert.Equal(new Vector2(2f, 3f), size);
        Assert.Equal(new Vector4(1f, 1f, 1f, 0.5f), colour);
        var eighthTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared: close to 1 means the same turn.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, eighthTurn)) > 0.9999f, $"rotation {rotation}");
        Assert.Equal(50, score);
    }

    [Fact]
    public void TypeWithoutInterpolatorIsRefusedUntilOneIsRegistered()
    {
        var manager = new TweenManager(new Random(1));
        double value = 0;
        // The refusal comes from To itself, before any tick.
        Assert.Throws<InvalidOperationException>(() => manager.To(() => value, v => value = v, 1.0, 1f));

        manager.RegisterInterpolator(new DoubleInterpolator());
        manager.To(() => value, v => value = v, 4.0, 1f).SetEase(Ease.Linear);
        // A quarter of the way from 0 to 4 is 1.
        manager.Tick(0.25f, 0.25f);
        Assert.Equal(1.0, value, 4);
    }

    private sealed class DoubleInterpolator : ITweenInterpolator<double>
    {
        /// <summary>
        /// The factor is not clamped, so an ease that overshoots carries the value past its end: t
        /// = 1.1 from 0 to 4 gives 4.4.
        /// </summary>
        public double Lerp(double start, double end, float t) => start + (end - start) * t;

        public double Add(double value, double change) => value + change;
    }
}
