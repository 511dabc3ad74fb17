/*
 * Checks that async game code resumes on the thread that steps the host, inside a frame, wherever
 * the awaited work was completed. Each test builds a headless host, starts an await through a
 * behaviour or the runtime, and then moves time on with Step, so nothing depends on the wall
 * clock. The private behaviours record where and how often they resumed in public fields that the
 * tests read between steps.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tests.Scenes;

namespace Pembrik.Engine.Tests.Timing;

public class AsyncContinuationTests
{
    [Fact]
    public void AContinuationCompletedOnAnotherThreadResumesOnTheLoop()
    {
        var host = TestWorld.Host(out var scene);
        var waiter = scene.CreateObject("waiter").AddComponent<Waiter>();
        var loopThread = Environment.CurrentManagedThreadId;
        // The first step runs Start up to its await, which is what creates Pending.
        host.Step();
        Assert.NotNull(waiter.Pending);

        var worker = new Thread(() => waiter.Pending!.SetResult(42));
        worker.Start();
        worker.Join();
        // Join guarantees that SetResult has returned, so a continuation run directly on the
        // worker would already have left its thread id here. Null means it is waiting for the
        // loop.
        Assert.Null(waiter.ResumedOnThread);

        host.Step();

        Assert.Equal(loopThread, waiter.ResumedOnThread);
        Assert.True(waiter.ResumedInsideFrame);
        Assert.Equal(42, waiter.Result);
    }

    /// <summary>
    /// With frames of 0.05 s, a 0.2 s delay takes 4 frames at full speed. At half speed each frame
    /// counts for 0.025 s, so it takes 8. Real time ignores the scale and takes 4 even at zero.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(false, 0.5f, 8)]
    [InlineData(true, 0.5f, 4)]
    [InlineData(true, 0f, 4)]
    public async Task DelayCompletesAfterGameOrRealTime(bool realTime, float timeScale, int expectedFrame)
    {
        var host = TestWorld.Host(out _);
        host.Runtime.Time.TimeScale = timeScale;
        var delay = host.Runtime.Delay(0.2f, realTime);

        var frame = 0;
        // The limit of 20 turns a delay that never ends into a failed comparison instead of a
        // hang.
        while (!delay.IsCompleted && frame < 20)
        {
            host.Step(1, 0.05f);
            frame++;
        }

        Assert.Equal(expectedFrame, frame);
        // IsCompleted is also true for a failed or cancelled task; awaiting it brings such an
        // outcome to light.
        await delay;
    }

    [Fact]
    public async Task ACancelledDelayEndsCancelled()
    {
        var host = TestWorld.Host(out var scene);
        var owner = scene.CreateObject("owner").AddComponent<Waiter>();
        // Ten seconds is far beyond the single step below, so only the owner's destruction can end
        // the delay.
        var delay = host.Runtime.Delay(10f, cancellation: owner.DestroyCancellationToken);

        SceneObject.Destroy(owner.SceneObject);
        host.Step();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => delay);
    }

    [Fact]
    public void OtherThreadsHandWorkOverThroughPost()
    {
        var host = TestWorld.Host(out _);
        Exception? refused = null;
        var ranOn = 0;
        var loopThread = Environment.CurrentManagedThreadId;
        var worker = new Thread(() =>
        {
            // Starting a delay away from the loop's thread is refused with an exception, while
            // Post on the next line is accepted and its action waits for the next step.
            refused = Record.Exception(() => { _ = host.Runtime.Delay(1f); });
            host.Runtime.Post(() => ranOn = Environment.CurrentManagedThreadId);
        });
        worker.Start();
        worker.Join();

        host.Step();

        Assert.IsType<InvalidOperationException>(refused);
        Assert.Equal(loopThread, ranOn);
    }

    [Fact]
    public void YieldingInALoopAdvancesOneStepPerFrame()
    {
        var host = TestWorld.Host(out var scene);
        var counter = scene.CreateObject("counter").AddComponent<YieldCounter>();

        host.Step(4);

        // The first of the four steps runs Start up to its first NextFrame, and the other three
        // resume it once each: 4 - 1 = 3.
        Assert.Equal(3, counter.Count);
    }

    private sealed class Waiter : Behaviour
    {
        public TaskCompletionSource<int>? Pending;
        /// <summary>
        /// Stays null until the await has resumed, so a test can tell "not yet" from any thread id.
        /// </summary>
        public int? ResumedOnThread;
        public bool ResumedInsideFrame;
        public int Result;

        protected override async void Start()
        {
            Pending = new TaskCompletionSource<int>();
            Result = await Pending.Task;
            ResumedOnThread = Environment.CurrentManagedThreadId;
            ResumedInsideFrame = Runtime.IsRunningFrame;
        }
    }

    private sealed class YieldCounter : Behaviour
    {
        public int Count;

        protected override async void Start()
        {
            // Ends the loop at the first resumption after the behaviour is destroyed.
            while (!IsDestroyed)
            {
                await Runtime.NextFrame();
                Count++;
            }
        }
    }
}
