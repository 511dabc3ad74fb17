/*
 * Checks the calls that steer a tween from outside: Kill, Complete, Rewind, Restart, Goto, Pause
 * and the play directions, plus killing by id or target. Each test sets up a linear tween through
 * TweenTestKit, advances it with Run, makes the call, and then compares value, state flags and
 * callback log. Two tests look at failure inside a tick, where a callback kills its own tween or a
 * setter throws, and require the manager's other tweens to keep moving.
 */
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Tweening;

namespace Pembrik.Engine.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// Killed at half time, the value stays at 5. With complete set it jumps to 10 first, and the
    /// completion callback runs before the kill callback.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, new[] { "kill" })]
    [InlineData(true, 10f, new[] { "complete", "kill" })]
    public void KillStopsTheTweenAndCompletesItOnlyWhenAsked(bool complete, float expectedValue, string[] expectedLog)
    {
        var kit = new TweenTestKit();
        var tween = kit.ValueTo(10f, 1f).OnComplete(kit.Record("complete")).OnKill(kit.Record("kill"));
        kit.Run(0.5f);

        tween.Kill(complete);
        // Time goes on after the kill to show that the dead tween no longer writes its value.
        kit.Run(0.5f);

        Assert.Equal(expectedValue, kit.Value, 4);
        Assert.Equal(expectedLog, kit.Log);
        Assert.False(tween.IsActive);
        Assert.Equal(0, kit.Manager.ActiveCount);
    }

    [Fact]
    public void CompleteJumpsToTheEndAndKillsAnAutoKillTween()
    {
        var kit = new TweenTestKit();
        var tween = kit.ValueTo(10f, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(kit.Record("complete"));
        tween.Complete();
        Assert.Equal(0f, kit.Value); // a yoyo ends where it began
        Assert.Equal(["complete"], kit.Log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RewindRestartAndBackwardsOnAKeptTween()
    {
        var kit = new TweenTestKit();
        // Auto-kill is off because the test goes on using the tween after it completes.
        var tween = kit.ValueTo(10f, 1f).SetAutoKill(false)
            .OnComplete(kit.Record("complete")).OnRewind(kit.Record("rewind"));
        kit.Run(1f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.PlayBackwards();
        // Going back from the end, 1 - 0.25 = 0.75 of the way remains, so the value is 7.5 and the
        // tween no longer counts as complete.
        kit.Run(0.25f);
        Assert.Equal(7.5f, kit.Value, 4);
        Assert.False(tween.IsComplete);
        kit.Run(1f);
        Assert.Equal(0f, kit.Value);
        Assert.False(tween.IsPlaying); // pauses at the start

        tween.PlayForward();
        kit.Run(0.5f);
        Assert.Equal(5f, kit.Value, 4);

        tween.Rewind();
        Assert.Equal(0f, kit.Value);
        kit.Run(0.5f);
        Assert.Equal(0f, kit.Value); // rewound tweens wait

        tween.Restart();
        kit.Run(0.25f);
        Assert.Equal(2.5f, kit.Value, 4);
        // The first rewind entry comes from playing backwards into the start, the second from the
        // Rewind call. Restart adds none.
        Assert.Equal(["complete", "rewind", "rewind"], kit.Log);
    }

    [Fact]
    public void GotoPlacesThePlayheadWithoutCallbacks()
    {
        var kit = new TweenTestKit();
        var tween = kit.ValueTo(10f, 1f).SetLoops(3).SetDelay(5f).OnStepComplete(kit.Record("lap"));
        // The position counts from the end of the delay: 2.25 means two whole laps and a quarter
        // of the third, so the value is 2.5 and the five-second delay is skipped.
        tween.Goto(2.25f);
        Assert.Equal(2.5f, kit.Value, 4);
        Assert.Equal(2.25f, tween.Elapsed, 4);
        Assert.Empty(kit.Log);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // Play goes on from the placed position, so the lap time grows from 0.25 to 0.5.
        kit.Run(0.25f);
        Assert.Equal(5f, kit.Value, 4);
    }

    [Fact]
    public void PauseAndPlayHoldAndResume()
    {
        var kit = new TweenTestKit();
        var tween = kit.ValueTo(10f, 1f);
        kit.Run(0.25f);
        tween.Pause();
        // Three frames that would have finished the tween leave it at 2.5, so paused time is not
        // made up later.
        kit.Run(0.25f, frames: 3);
        Assert.Equal(2.5f, kit.Value, 4);
        tween.Play();
        kit.Run(0.25f);
        Assert.Equal(5f, kit.Value, 4);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("lap")]
    [InlineData("complete")]
    public void KillingATweenInsideItsOwnCallbackIsSafe(string where)
    {
        var kit = new TweenTestKit();
        ValueTween<float>? tween = null;
        // The lambda reads the variable when it runs, by which time the tween has been assigned.
        Action kill = () => tween!.Kill();
        tween = kit.ValueTo(10f, 1f).SetLoops(2).OnKill(kit.Record("kill"));
        _ = where switch
        {
            "start" => tween.OnStart(kill),
            "update" => tween.OnUpdate(kill),
            "lap" => tween.OnStepComplete(kill),
            _ => tween.OnComplete(kill),
        };
        float other = 0f;
        kit.Manager.To(() => other, v => other = v, 1f, 4f).SetEase(Ease.Linear);

        // Three seconds are more than the two laps need. In the complete case the callback's kill
        // meets the automatic one, and the log must still hold a single entry.
        kit.Run(1f, frames: 3);

        Assert.False(tween.IsActive);
        Assert.Equal(["kill"], kit.Log);
        Assert.Equal(0.75f, other, 4); // the rest of the tick went on normally
    }

    [Fact]
    public void KillByIdAndByTargetTouchOnlyTheirTweens()
    {
        var kit = new TweenTestKit();
        var card = new object();
        var a = kit.ValueTo(1f, 1f).SetId("spin");
        var b = kit.ValueTo(1f, 1f).SetTarget(card);
        var c = kit.ValueTo(1f, 1f).SetTarget(card).SetId("spin");
        var d = kit.ValueTo(1f, 1f);

        Assert.True(kit.Manager.IsTweening(card));
        // The target matches b and c. Since c is then dead, the id finds only a, and the second
        // count is 1 and not 2.
        Assert.Equal(2, kit.Manager.KillAll(card));
        Assert.Equal(1, kit.Manager.Kill("spin"));
        Assert.False(kit.Manager.IsTweening(card));

        Assert.Equal([false, false, false, true], new[] { a.IsActive, b.IsActive, c.IsActive, d.IsActive });
    }

    [Fact]
    public void ThrowingSetterKillsOnlyThatTweenAndIsLogged()
    {
        var kit = new TweenTestKit();
        var sink = new RecordingSink();
        // The log is shared by the whole process, so the sink has to come off in the finally block
        // even when an assertion fails.
        DebugLog.AddSink(sink);
        try
        {
            // Reading works and only writing throws, so the failure happens while the manager is
            // ticking.
            var broken = kit.Manager.To(() => 0f, _ => throw new ObjectDisposedException("card"), 1f, 1f);
            kit.ValueTo(10f, 1f);
            kit.Run(0.5f);

            Assert.False(broken.IsActive);
            Assert.Equal(5f, kit.Value, 4);
            Assert.Contains(sink.Lines, line => line.Contains("ObjectDisposedException"));
        }
        finally
        {
            DebugLog.RemoveSink(sink);
        }
    }

    private sealed class RecordingSink : ILogSink
    {
        private readonly List<string> _lines = [];

        public IReadOnlyList<string> Lines
        {
            get
            {
                // Takes the same lock as Write and returns a copy, so a caller can walk the lines
                // while other threads go on logging.
                lock (_lines)
                {
                    return [.. _lines];
                }
            }
        }

        public void Write(LogLevel level, string message)
        {
            lock (_lines)
            {
                _lines.Add(message);
            }
        }
    }
}
