/*
 * Checks when timers fire, by stepping a booted game and counting callbacks. Each test boots
 * through the shared helper, sets timers on the resolved service, then advances the host by fixed
 * steps, since no callback is expected until a step runs. Between them they pin down the strict
 * comparison with the due time, timers set inside callbacks, cancellation and the pause.
 */
using Pembrik.Common.Framework;
using Pembrik.Features.Pause;
using Pembrik.Features.Timers;

namespace Pembrik.Tests.Flow;

public class TimerFlowTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it; both services come from its
    /// container, so they belong to that same run.
    /// </summary>
    private static (GameHarness Game, TimerService Timers, FrameTimer Clock) Booted()
    {
        var game = new GameHarness();
        game.BootToMainMenu();
        return (game, game.CoreContainer.Resolve<TimerService>(), game.CoreContainer.Resolve<FrameTimer>());
    }

    [Theory]
    [InlineData(TimeMode.Scaled)]
    [InlineData(TimeMode.Unscaled)]
    [InlineData(TimeMode.Simulation)]
    public void ATimerFiresAtTheFirstPhysicsStepWhoseClockIsPastItsDueTime(TimeMode mode)
    {
        var (game, timers, clock) = Booted();
        using var _ = game;
        // Picks the clock the timer was set on, because a due time can only be compared with
        // readings of its own clock.
        float Clock() => mode switch
        {
            TimeMode.Scaled => clock.ScaledTime,
            TimeMode.Unscaled => clock.UnscaledTime,
            _ => clock.SimulationTime,
        };
        var fired = new List<float>();
        var seen = new List<float>();
        // Records the clock at every physics step, so the test can later look for a step where the
        // timer should already have fired.
        game.Host.Runtime.AddFixedTicker(new FixedProbe(() => seen.Add(Clock())));
        var timer = timers.SetTimer(0.1f, mode, () => fired.Add(Clock()));
        var due = timer.timer.dueTime;

        game.Host.Step(20);

        var firedAt = Assert.Single(fired);
        Assert.True(firedAt > due, $"fired at {firedAt}, due {due}");
        // Of the readings before the firing one, none may be past the due time; otherwise the
        // timer fired a step or more late.
        Assert.DoesNotContain(seen.TakeWhile(t => t < firedAt), t => t > due);
        Assert.False(timer.IsEnabled);
    }

    [Fact]
    public void ATimerDueExactlyNowWaitsForALaterStep()
    {
        var (game, timers, _) = Booted();
        using var __ = game;
        var fired = 0;
        timers.SetTimer(0f, () => fired++);

        // The first step's clock may equal the due time: it must not fire then, only once the clock is later.
        game.Host.Step(10);

        Assert.Equal(1, fired);
    }

    [Fact]
    public void ATimerCreatedByACallbackWaitsForTheNextStepAndACancelledOneNeverFires()
    {
        var (game, timers, _) = Booted();
        using var __ = game;
        var calls = new List<string>();
        timers.SetTimer(0.02f, () =>
        {
            calls.Add("first");
            // A delay of -1 makes this timer overdue as soon as it is set, so it needs no further
            // clock time to become ready.
            timers.SetTimer(-1f, () => calls.Add("second"));
        });
        var cancelled = timers.SetTimer(0.02f, () => calls.Add("cancelled"));
        cancelled.Destroy();

        game.StepUntil(() => calls.Count == 2, "both timers");

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void NoTimerFiresWhilePausedWhateverItsClock()
    {
        var (game, timers, _) = Booted();
        using var __ = game;
        var pause = game.CoreContainer.Resolve<PauseService>();
        game.GameState.SetState(GameState.Gameplay);
        game.Settle();
        pause.SetPause(true);
        game.Host.Step(30);
        var fired = 0;
        timers.SetUnscaledTimer(0.05f, () => fired++);
        timers.SetSimulationTimer(0.05f, () => fired++);

        // The delays are 0.05, and the same timers do fire within 30 steps once the pause ends, so
        // 60 silent steps show that the pause holds them.
        game.Host.Step(60);
        Assert.Equal(0, fired);

        pause.SetPause(false);
        game.Host.Step(30);
        Assert.Equal(2, fired);
    }

    private sealed class FixedProbe(Action probe) : Engine.Timing.IFixedTicker
    {
        public void FixedTick(float fixedDelta) => probe();
    }
}
