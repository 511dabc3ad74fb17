/*
 * Drives a Timer by hand through Tick, with delays and deltas in seconds, so no real time passes.
 * Each test queues calls with InvokeDelayed, advances the timer, then checks what ran through a
 * counter or list that the callbacks change. The handle InvokeDelayed returns is used to abort a
 * call and to read whether it is done.
 */
using Pembrik.Common.Timing;
using Timer = Pembrik.Common.Timing.Timer;

namespace Pembrik.Tests.Common.Timing;

public class TimerTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyRealTimeCallsFireWhileTheGameIsPaused(bool realTime, int expected)
    {
        var timer = new Timer();
        var fired = 0;
        timer.InvokeDelayed(1f, () => fired++, realTime);

        // 71 ticks of 1/60 s make about 1.18 s of unscaled time, past the 1 s delay, while scaled
        // time stays at 0.
        for (var i = 0; i < 71; i++)
        {
            timer.Tick(scaledDelta: 0f, unscaledDelta: 1f / 60f);
        }

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void AbortOfPendingCallStopsItAndAbortAfterRunningIsFalse()
    {
        var timer = new Timer();
        var fired = new List<string>();
        var pending = timer.InvokeDelayed(1f, () => fired.Add("aborted"));
        var done = timer.InvokeDelayed(0.5f, () => fired.Add("done"));

        timer.Tick(0.6f, 0.6f);
        // The ticks now total 1.2 s, yet the 1 s call is still pending and can be aborted.
        timer.Tick(0.6f, 0.6f);
        Assert.True(pending.Abort());
        timer.Tick(1f, 1f);

        Assert.Equal(["done"], fired);
        Assert.False(done.Abort());
        Assert.True(done.isDone);
        Assert.False(pending.isDone);
        Assert.False(pending.Abort());
    }

    [Fact]
    public void FailingCallbackDoesNotStopTheOthers()
    {
        var timer = new Timer();
        var fired = 0;
        timer.InvokeDelayed(0f, () => throw new InvalidOperationException("bad callback"));
        timer.InvokeDelayed(0f, () => fired++);

        timer.Tick(0.1f, 0.1f);
        timer.Tick(0.1f, 0.1f);

        Assert.Equal(1, fired);
        Assert.Equal(0, timer.PendingCount);
    }

    [Fact]
    public void CallbackMayStartAnotherDelayedCall()
    {
        var timer = new Timer();
        var fired = 0;
        timer.InvokeDelayed(0.1f, () => timer.InvokeDelayed(0.1f, () => fired++));

        timer.Tick(0.1f, 0.1f);
        timer.Tick(0.1f, 0.1f);
        // Two ticks of 0.1 s equal both delays added together, but the nested call runs only in
        // the third.
        Assert.Equal(0, fired);
        timer.Tick(0.1f, 0.1f);
        Assert.Equal(1, fired);
    }
}
