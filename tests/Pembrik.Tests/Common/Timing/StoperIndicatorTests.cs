/*
 * Checks StoperIndicator, which writes a countdown as hours and minutes to a Label while the
 * runtime ticks its Timer.
 */
using Pembrik.Common.Timing;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;
using Timer = Pembrik.Common.Timing.Timer;

namespace Pembrik.Tests.Common.Timing;

public class StoperIndicatorTests
{
    [Fact]
    public void CountsDownInRealTimeWhilePausedAndRestsAtZero()
    {
        var fixture = new SceneFixture();
        var timer = new Timer();
        fixture.Host.Runtime.AddTicker(timer);
        var label = UiObjects.Create<Label>("Countdown", fixture.Root.Transform);
        var stoper = label.SceneObject.AddComponent<StoperIndicator>();
        stoper.timerText = label;
        stoper.Init(timer, null);
        // Stops scaled time, so the label can change only if the countdown uses real time.
        fixture.Host.Runtime.Time.TimeScale = 0f;

        stoper.SetTime(90);
        // 90 seconds show as two minutes, so a started minute counts as whole.
        Assert.Equal("00:02", label.Text);
        fixture.Step(31 * 60);
        Assert.Equal("00:01", label.Text);
        fixture.Step(60 * 60);
        Assert.Equal("00:00", label.Text);
        fixture.Step(61 * 60);

        // The extra minute must neither go below zero nor leave a task in the timer.
        Assert.Equal(("00:00", 0), (label.Text, timer.PendingCount));
    }

    /// <summary>
    /// Hours are not wrapped at 24 or cut to two digits: 6000 minutes give 100:00.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(600, "10:00")]
    [InlineData(6000, "100:00")]
    public void ShowsHoursAndMinutes(int minutes, string shown) => Assert.Equal(shown, StoperIndicator.Format(minutes));
}
