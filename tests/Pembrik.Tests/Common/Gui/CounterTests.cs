/*
 * Tests the Counter widget in two ways. The span table calls BuildString directly on a bare
 * component, while the other tests use Countdown, which puts a Label and a Counter on one object
 * in a headless scene. Countdown owns the time: Counter reads Now through its clock delegate, so a
 * test moves Now and then steps the scene or calls UpdateField to make the counter notice.
 */
using Pembrik.Common.Gui.Widgets;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Gui;

public sealed class CounterTests
{
    /// <summary>
    /// Writing starts at the largest non-zero unit and runs for the given number of units, zeros
    /// included: 1 day, 0 hours, 5 minutes with three units gives 1d0h5m. Milliseconds appear only
    /// when a format is supplied, so 300 ms without one gives an empty string.
    /// </summary>
    public static TheoryData<string, int, string, TimeSpan, string> Spans() => new()
    {
        { "days with hours", 2, "", new TimeSpan(2, 5, 3, 0), "2d5h" },
        { "hours with minutes", 2, "", new TimeSpan(0, 5, 3, 7), "5h3m" },
        { "minutes with padded seconds", 2, "", new TimeSpan(0, 0, 3, 7), "3m07s" },
        { "seconds alone", 2, "", TimeSpan.FromSeconds(45), "45s" },
        { "a whole day keeps its zero hours", 2, "", TimeSpan.FromDays(1), "1d0h" },
        { "a whole minute keeps its zero seconds", 2, "", TimeSpan.FromMinutes(1), "1m00s" },
        { "under a second", 2, "", TimeSpan.FromMilliseconds(300), "" },
        { "one unit of days", 1, "", new TimeSpan(2, 5, 0, 0), "2d" },
        { "one unit of minutes", 1, "", new TimeSpan(0, 0, 3, 7), "3m" },
        { "three units past a zero hour", 3, "", new TimeSpan(1, 0, 5, 0), "1d0h5m" },
        { "milliseconds when formatted", 2, "{0}ms", TimeSpan.FromSeconds(45.2), "45s200ms" },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void TheSpanIsWrittenInCompactUnits(string because, int digits, string milliseconds, TimeSpan span, string expected)
    {
        var counter = new SceneObject("Counter").AddComponent<Counter>();
        counter._significantDigits = digits;
        counter._millisecondsFormat = milliseconds;
        Assert.True(expected == counter.BuildString(span), $"{because}: {counter.BuildString(span)}");
    }

    private sealed class Countdown
    {
        public Countdown(bool activeObject = true)
        {
            var holder = Scene.Add("Counter");
            Label = holder.AddComponent<Label>();
            Counter = holder.AddComponent<Counter>();
            Counter._useLocalization = false;
            // The delegate reads Now on each call, so changing the property is enough to move the
            // counter's time.
            Counter.clock = () => Now;
            Counter.OverrideAffixes("a", "b");
            holder.SetActive(activeObject);
            Scene.Step();
        }

        public SceneFixture Scene { get; } = new();
        public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0);
        public Label Label { get; }
        public Counter Counter { get; }
        public int Finished { get; private set; }

        public void Start(TimeSpan left)
        {
            Counter.Set(Now + left, turnOn: true);
            Counter.finished = () => Finished++;
        }

        /// <summary>
        /// The clock jumps the whole way first, then the frames run: Pass(2f) adds two seconds and
        /// makes 20 steps of 0.1, each seeing the final time.
        /// </summary>
        public void Pass(float seconds)
        {
            Now += TimeSpan.FromSeconds(seconds);
            Scene.Step((int)MathF.Round(seconds / 0.1f), 0.1f);
        }
    }

    [Fact]
    public void TheLabelCountsDownBetweenItsAffixesAndCallsBackOnceAtTheEnd()
    {
        var countdown = new Countdown();
        countdown.Start(new TimeSpan(0, 3, 7));
        Assert.Equal("a 3m07sb", countdown.Label.Text);

        countdown.Pass(2f);
        Assert.Equal("a 3m05sb", countdown.Label.Text);

        // 3m05s is 185 seconds, so 186 lands one second past the end.
        countdown.Pass(186f);
        Assert.Equal("", countdown.Label.Text);
        Assert.False(countdown.Counter.IsRunning);
        // More frames after the end show that the callback does not repeat.
        countdown.Pass(3f);
        Assert.Equal(1, countdown.Finished);
    }

    [Fact]
    public void AHiddenCounterStillNoticesTheEndButWritesNoTime()
    {
        var countdown = new Countdown();
        countdown.Start(TimeSpan.FromSeconds(3));
        countdown.Counter.SceneObject.SetActive(false);
        countdown.Pass(1f);
        countdown.Counter.UpdateField();
        // Two seconds are left by now, but the label still holds the text written at the start,
        // since a hidden counter skips the rewrite.
        Assert.Equal("a 03sb", countdown.Label.Text);

        // The clock is now three seconds past the end. Reaching the end clears the label and calls
        // back even while hidden.
        countdown.Now += TimeSpan.FromSeconds(5);
        countdown.Counter.UpdateField();
        Assert.Equal("", countdown.Label.Text);
        Assert.Equal(1, countdown.Finished);
    }

    [Fact]
    public void OverridingOnlyTheSuffixKeepsThePrefix()
    {
        var countdown = new Countdown();
        // A null affix leaves the current one in place, so the "a" set by Countdown stays.
        countdown.Counter.OverrideAffixes(null, "!");
        countdown.Start(TimeSpan.FromSeconds(45));
        Assert.Equal("a 45s!", countdown.Label.Text);
    }
}
