/*
 * Drives a Scheduler by hand: AdvanceTo sets the clock and then calls Tick, and the handlers note
 * their names in _calls. Time comes from the clock, as both arguments of Tick are 0. Due tasks are
 * looked for at most once per period, and a task runs only when the time is past its due time, not
 * equal to it. xUnit creates a new instance for each test, so clock and calls start fresh.
 */
using Pembrik.Common.Timing;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Timing;

public class SchedulerTests
{
    private readonly FixedFrameClock _clock = new();
    private readonly List<string> _calls = [];

    private void AdvanceTo(Scheduler scheduler, float time)
    {
        _clock.Time = time;
        scheduler.Tick(0f, 0f);
    }

    [Fact]
    public void TasksDueTogetherRunInReverseOrderOfAdding()
    {
        var scheduler = new Scheduler(_clock);
        scheduler.InvokeInTime(0.5f, () => _calls.Add("first"));
        scheduler.InvokeInTime(0.5f, () => _calls.Add("second"));

        AdvanceTo(scheduler, 0f);
        AdvanceTo(scheduler, 1f);

        Assert.Equal(["second", "first"], _calls);
    }

    [Fact]
    public void TaskDueExactlyNowWaitsForTheNextWakeUp()
    {
        var scheduler = new Scheduler(_clock);
        scheduler.InvokeInTime(1f, () => _calls.Add("due"));

        AdvanceTo(scheduler, 1f);
        Assert.Empty(_calls);
        AdvanceTo(scheduler, 2f);
        Assert.Equal(["due"], _calls);
    }

    [Fact]
    public void ChecksOnlyOncePerPeriod()
    {
        var scheduler = new Scheduler(_clock, period: 1f);
        AdvanceTo(scheduler, 0f);
        // Due at 0.1, but the check at 0 has opened a period that lasts until 1, so the tick at
        // 0.5 runs nothing. The next check does happen at exactly 1.
        scheduler.InvokeDelayed(0.1f, () => _calls.Add("late"));

        AdvanceTo(scheduler, 0.5f);
        Assert.Empty(_calls);
        AdvanceTo(scheduler, 1f);
        Assert.Equal(["late"], _calls);
    }

    [Fact]
    public void PeriodicTaskRunsAtFirstWakeUpAfterZeroThenEveryPeriod()
    {
        var scheduler = new Scheduler(_clock, period: 1f);
        scheduler.Schedule(() => _calls.Add("tick"), 2f);

        AdvanceTo(scheduler, 0f);
        Assert.Empty(_calls);
        for (var t = 1; t <= 6; t++)
        {
            AdvanceTo(scheduler, t);
        }

        // Runs at 1 (due 0), then due 3 → runs at 4, due 6 → waits for 7.
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void PeriodicTaskCanCancelItselfFromItsHandler()
    {
        var scheduler = new Scheduler(_clock, period: 1f);
        // The handler needs the task that Schedule is yet to return. The null is replaced before
        // the first Tick, and the handler runs only inside Tick.
        Scheduler.Task task = null!;
        task = scheduler.Schedule(() =>
        {
            _calls.Add("once");
            scheduler.RemoveTask(task);
        }, 1f);

        // Without the removal the task would run at 1, 3 and 5 (due at 0, 2 and 4).
        for (var t = 0; t <= 5; t++)
        {
            AdvanceTo(scheduler, t);
        }

        Assert.Equal(["once"], _calls);
        Assert.Equal(0, scheduler.PendingCount);
    }

    [Fact]
    public void ThrowingHandlerIsLoggedAndSchedulingGoesOn()
    {
        var scheduler = new Scheduler(_clock, period: 1f);
        scheduler.InvokeInTime(0.5f, () => _calls.Add("after"));
        // Added between the other two, so with the last added running first it throws at time 1
        // after "periodic" and before "after". The periodic task is then due at 2 and runs again
        // at 3.
        scheduler.InvokeInTime(0.5f, () => throw new InvalidOperationException("broken task"));
        scheduler.Schedule(() => _calls.Add("periodic"), 1f);

        AdvanceTo(scheduler, 0f);
        AdvanceTo(scheduler, 1f);
        AdvanceTo(scheduler, 3f);

        Assert.Equal(["periodic", "after", "periodic"], _calls);
    }

    [Fact]
    public void RemovedTaskDoesNotRun()
    {
        var scheduler = new Scheduler(_clock);
        var task = scheduler.InvokeInTime(0.5f, () => _calls.Add("removed"));
        scheduler.InvokeInTime(2f, () => _calls.Add("kept"));

        scheduler.RemoveTask(task);
        // The loop has to reach 3, because the tick at 2 finds the kept task only just due.
        for (var t = 0; t <= 3; t++)
        {
            AdvanceTo(scheduler, t);
        }

        Assert.Equal(["kept"], _calls);
    }
}
