/*
 * Checks how a Sequence lays tweens, intervals and callbacks on one timeline and plays them. Most
 * tests build Track tweens on the kit's manager, hand them to a sequence, advance time with
 * kit.Run, then compare values and the shared log, whose order shows the order of events. Later
 * tests cover nesting rules, control calls on a whole sequence, and DelayedCall. The tweens are
 * linear, so a value is simply the elapsed fraction of its tween times the end value.
 */
using Pembrik.Engine.Tweening;

namespace Pembrik.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Holds one animated value and writes its name to the kit's log on start and completion, so
    /// several tweens can be told apart in a single log.
    /// </summary>
    private sealed class Track(TweenTestKit kit, string name)
    {
        public float Value { get; set; }

        public ValueTween<float> To(float end, float duration) =>
            kit.Manager.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear)
                .OnStart(kit.Record(name + " start")).OnComplete(kit.Record(name + " done"));
    }

    [Fact]
    public void AppendJoinInsertAndIntervalsLayOutTheTimeline()
    {
        var kit = new TweenTestKit();
        var a = new Track(kit, "a");
        var b = new Track(kit, "b");
        var c = new Track(kit, "c");
        var d = new Track(kit, "d");
        var sequence = kit.Manager.Sequence()
            .Append(a.To(1f, 1f))        // 0..1
            .AppendInterval(0.5f)        // 1..1.5
            .Append(b.To(1f, 1f))        // 1.5..2.5
            .Join(c.To(1f, 0.5f))        // 1.5..2
            .Insert(0.25f, d.To(1f, 0.5f)) // 0.25..0.75
            .PrependInterval(0.5f);      // everything 0.5 later
        // The last tween ended at 2.5 before the prepended interval moved everything by 0.5. The
        // joined and inserted tweens lie inside that span and add nothing.
        Assert.Equal(3f, sequence.Duration);

        kit.Run(1.25f); // timeline 1.25
        // After the shift a runs over 0.5..1.5 and is at 0.75, d has just ended at 1.25, and b and
        // c wait until 2.
        Assert.Equal((0.75f, 1f, 0f, 0f), (a.Value, d.Value, b.Value, c.Value));

        kit.Run(1f); // timeline 2.25
        // b runs over 2..3 and c over 2..2.5, so a quarter second in they stand at 0.25 and 0.5.
        Assert.Equal((1f, 0.25f, 0.5f), (a.Value, b.Value, c.Value));

        kit.Run(1f);
        Assert.Equal((1f, 1f), (b.Value, c.Value));
        Assert.Equal(
            ["a start", "d start", "d done", "a done", "b start", "c start", "c done", "b done"],
            kit.Log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void CallbacksFireInTimeOrderBetweenTweens()
    {
        var kit = new TweenTestKit();
        var a = new Track(kit, "a");
        var b = new Track(kit, "b");
        kit.Manager.Sequence()
            .AppendCallback(kit.Record("at 0"))
            .Append(a.To(1f, 1f))
            .AppendCallback(kit.Record("at 1"))
            .Append(b.To(1f, 1f))
            .InsertCallback(1.5f, kit.Record("at 1.5"))
            .AppendCallback(kit.Record("at end"))
            .OnComplete(kit.Record("sequence done"));

        kit.Run(5f); // one frame covers it all: order must still follow the timeline

        // The callback inserted at 1.5 falls inside b, so it must come between b's start and its
        // end even though the frame jumps over all three.
        Assert.Equal(
            ["at 0", "a start", "a done", "at 1", "b start", "at 1.5", "b done", "at end", "sequence done"],
            kit.Log);
    }

    [Fact]
    public void LoopingSequenceReplaysNestedTweensAndCallbacksEachLap()
    {
        var kit = new TweenTestKit();
        var a = new Track(kit, "a");
        kit.Manager.Sequence()
            .AppendCallback(kit.Record("tick"))
            .Append(a.To(10f, 1f))
            .SetLoops(3)
            .OnStepComplete(kit.Record("lap"));

        // The callback sits at time 0 of each lap, so it fires for laps one, two and three, while
        // only two laps have ended. The tween is halfway through its third run, hence 5.
        kit.Run(0.5f, frames: 5); // 2.5 laps
        Assert.Equal(5f, a.Value, 4);
        Assert.Equal(3, kit.Log.Count(e => e == "tick"));
        Assert.Equal(2, kit.Log.Count(e => e == "lap"));
    }

    [Fact]
    public void YoyoSequencePlaysItsTimelineBackOnOddLaps()
    {
        var kit = new TweenTestKit();
        var a = new Track(kit, "a");
        var b = new Track(kit, "b");
        kit.Manager.Sequence().Append(a.To(10f, 1f)).Append(b.To(10f, 1f)).SetLoops(2, LoopType.Yoyo);

        kit.Run(2.5f); // back half a second into the second lap: b retreating, a still at its end
        Assert.Equal((10f, 5f), (a.Value, b.Value));
        // 3.5 seconds in, the playhead has come back to 1.5 seconds before the turn, which is 0.5
        // on the timeline: a is halfway and b is back at its start.
        kit.Run(1f);
        Assert.Equal((5f, 0f), (a.Value, b.Value));
        kit.Run(1f);
        Assert.Equal((0f, 0f), (a.Value, b.Value));
    }

    [Fact]
    public void NestedTweensAreDrivenByTheSequenceOnly()
    {
        var kit = new TweenTestKit();
        var a = new Track(kit, "a");
        var inner = a.To(10f, 1f);
        var sequence = kit.Manager.Sequence().AppendInterval(1f).Append(inner);

        inner.Kill(); // refused: the sequence owns it
        // The interval takes the first second, which leaves half a second for the tween and a
        // value of 5.
        kit.Run(1.5f);
        Assert.True(inner.IsActive);
        Assert.Equal(5f, a.Value, 4);
        // The nested tween is not counted beside its sequence.
        Assert.Equal(1, kit.Manager.ActiveCount);

        // Killing the owner also ends the tweens it holds, which their own Kill could not do.
        sequence.Kill();
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void NestedSequenceRunsInsideItsParent()
    {
        var kit = new TweenTestKit();
        var a = new Track(kit, "a");
        // The inner sequence lasts 1.5 seconds and starts at 1 in the outer one, so at 2 its tween
        // has run for 0.5 and holds 5. Both end callbacks fall at 2.5, and the inner one must fire
        // first.
        var inner = kit.Manager.Sequence().AppendInterval(0.5f).Append(a.To(10f, 1f)).AppendCallback(kit.Record("inner end"));
        kit.Manager.Sequence().AppendInterval(1f).Append(inner).AppendCallback(kit.Record("outer end"));

        kit.Run(2f);
        Assert.Equal(5f, a.Value, 4);
        kit.Run(1f);
        Assert.Equal(["a start", "a done", "inner end", "outer end"], kit.Log);
    }

    [Fact]
    public void SequenceCompleteAndRewindMoveNestedTweens()
    {
        var kit = new TweenTestKit();
        var a = new Track(kit, "a");
        var b = new Track(kit, "b");
        // Without SetAutoKill(false) the sequence would be dead after Complete, and Rewind and
        // PlayForward would have nothing to move.
        var sequence = kit.Manager.Sequence().Append(a.To(10f, 1f)).Append(b.To(10f, 1f)).SetAutoKill(false);
        kit.Run(0.5f);

        sequence.Complete();
        Assert.Equal((10f, 10f), (a.Value, b.Value));
        sequence.Rewind();
        Assert.Equal((0f, 0f), (a.Value, b.Value));
        // Time starts again from 0 here, so 1.5 seconds finish a and bring b to its half.
        sequence.PlayForward();
        kit.Run(1.5f);
        Assert.Equal((10f, 5f), (a.Value, b.Value));
    }

    [Fact]
    public void KillingTheSequenceFromItsOwnCallbackStopsTheTimeline()
    {
        var kit = new TweenTestKit();
        var a = new Track(kit, "a");
        // Declared ahead of the assignment because the callback captures the variable, which is
        // filled by the time the timeline runs.
        Sequence? sequence = null;
        sequence = kit.Manager.Sequence()
            .AppendInterval(1f)
            .AppendCallback(() => sequence!.Kill())
            .Append(a.To(10f, 1f));

        // A single frame reaches past the end of the tween, so the kill at 1 second has to stop
        // the rest of the same frame too.
        kit.Run(3f);

        Assert.False(sequence.IsActive);
        Assert.Equal(0f, a.Value);
        Assert.DoesNotContain("a start", kit.Log);
    }

    [Fact]
    public void BadNestingIsRefused()
    {
        var kit = new TweenTestKit();
        var started = kit.ValueTo(1f, 1f);
        // The tick makes the tween a started one, which is what the first refusal depends on.
        kit.Run(0.1f);
        var sequence = kit.Manager.Sequence();

        Assert.Throws<ArgumentException>(() => sequence.Append(started));
        // An endless tween has no end time, so nothing could be placed after it.
        Assert.Throws<ArgumentException>(() => sequence.Append(kit.ValueTo(1f, 1f).SetLoops(-1)));
        // This sequence belongs to another manager.
        Assert.Throws<ArgumentException>(() => sequence.Append(new TweenManager(new Random(1)).Sequence()));
        var nested = kit.ValueTo(1f, 1f);
        sequence.Append(nested);
        // The tween already has an owner, and a second one would drive it twice.
        Assert.Throws<ArgumentException>(() => kit.Manager.Sequence().Append(nested));

        var outer = kit.Manager.Sequence();
        var inner = kit.Manager.Sequence();
        outer.Append(inner);
        // Appending the parent to its own child would form a cycle. This is refused with a
        // different exception type from the cases above.
        Assert.Throws<InvalidOperationException>(() => inner.Append(outer));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void DelayedCallFollowsTheChosenClock(bool ignoreTimeScale, int expectedCalls)
    {
        var kit = new TweenTestKit();
        int calls = 0;
        kit.Manager.DelayedCall(1f, () => calls++, ignoreTimeScale);

        // The scaled clock stands still while the unscaled one gains 5 * 0.25 = 1.25 seconds, so
        // only the call that ignores the time scale passes its one-second delay.
        kit.Run(0f, frames: 5, unscaledDelta: 0.25f);

        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void DelayedCallFiresOnceAfterItsDelay()
    {
        var kit = new TweenTestKit();
        int calls = 0;
        var call = kit.Manager.DelayedCall(0.5f, () => calls++);
        kit.Run(0.25f);
        Assert.Equal(0, calls);
        // The first of these frames reaches 0.5 and fires the call; the other three show that it
        // does not repeat.
        kit.Run(0.25f, frames: 4);
        Assert.Equal(1, calls);
        Assert.False(call.IsActive);
    }
}
