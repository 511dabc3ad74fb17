/*
 * Checks how laps add up for the three loop types, for endless loops and for frames longer than a
 * lap. Each test sets the loop count on a TweenTestKit tween, runs exact amounts of time, and
 * compares the value, CompletedLoops and the logged callbacks. The step callback must fire once
 * per finished lap, ahead of the completion callback.
 */
using Pembrik.Engine.Tweening;

namespace Pembrik.Engine.Tests.Tweening;

public class TweenLoopTests
{
    [Theory]
    // loop type, value after 2.5 laps, value at the end of 3 laps
    [InlineData(LoopType.Restart, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 5f, 10f)]
    [InlineData(LoopType.Incremental, 25f, 30f)]
    public void ThreeLapsReachTheirEndValue(LoopType type, float atTwoAndAHalf, float atEnd)
    {
        var kit = new TweenTestKit();
        var tween = kit.ValueTo(10f, 1f).SetLoops(3, type)
            .OnStepComplete(kit.Record("lap")).OnComplete(kit.Record("done"));

        // Half of the third lap is done. Incremental adds 10 for each finished lap, so it stands
        // at 10 + 10 + 5 = 25, while the third yoyo lap runs forward again and stands at 5.
        kit.Run(0.5f, frames: 5);
        Assert.Equal(atTwoAndAHalf, kit.Value, 4);
        Assert.Equal(2, tween.CompletedLoops);

        kit.Run(0.5f);
        Assert.Equal(atEnd, kit.Value, 4);
        Assert.Equal(["lap", "lap", "lap", "done"], kit.Log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void YoyoLapsPlayBackwards()
    {
        var kit = new TweenTestKit();
        kit.ValueTo(10f, 1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InQuad);
        kit.Run(1.5f);
        // Mirrored time, so the second lap retraces the first: value at lap time 0.5 of the way back.
        Assert.Equal(2.5f, kit.Value, 4);
        kit.Run(0.5f);
        Assert.Equal(0f, kit.Value, 4);
    }

    [Fact]
    public void OneBigFrameCrossesEveryLapBoundary()
    {
        var kit = new TweenTestKit();
        kit.ValueTo(10f, 0.25f).SetLoops(4).OnStepComplete(kit.Record("lap")).OnComplete(kit.Record("done"));
        // The four laps take one second in all, so the frame overshoots the end, and the value
        // must still stop at exactly 10.
        kit.Run(5f);
        Assert.Equal(["lap", "lap", "lap", "lap", "done"], kit.Log);
        Assert.Equal(10f, kit.Value);
    }

    [Fact]
    public void EndlessLoopNeverCompletesUntilCompletedByHand()
    {
        var kit = new TweenTestKit();
        var tween = kit.ValueTo(10f, 1f).SetLoops(-1).OnComplete(kit.Record("done"));
        // 41 * 0.25 = 10.25 seconds: ten finished laps and a quarter of the next, hence 2.5.
        kit.Run(0.25f, frames: 41);
        Assert.True(tween.IsActive);
        Assert.Equal(10, tween.CompletedLoops);
        Assert.Equal(2.5f, kit.Value, 3);

        tween.Complete();
        Assert.Equal(10f, kit.Value);
        Assert.Equal(["done"], kit.Log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void EndlessLoopOfZeroLengthDoesNotHangTheFrame()
    {
        var kit = new TweenTestKit();
        int laps = 0;
        kit.ValueTo(1f, 0f).SetLoops(-1).OnStepComplete(() => laps++);
        kit.Run(0.5f, frames: 3);
        // One lap is counted per frame, for with no length to use up the time a loop over the
        // remaining time would never end.
        Assert.Equal(3, laps);
    }
}
