/*
 * Checks how frame time is turned into fixed steps and how the game clocks relate to each other.
 * Most tests step a headless host by known amounts and read the counts or clocks afterwards, while
 * the hitch test drives the accumulator directly. What has to be seen in the middle of a fixed
 * step is captured by FixedProbe, since the values differ once the frame is over. The last test
 * follows the target frame rate from the clock to the window.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Tests.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Tests.Timing;

public class FixedStepTests
{
    /// <summary>
    /// Time left over is carried to the next frame. With steps of 0.02 s and frames of 0.05 s, the
    /// first frame runs 2 and keeps 0.01; the next has 0.06 and runs 3. At half speed a frame adds
    /// 0.025, so the leftovers are 0.005, 0.01 and 0.015, and the fourth frame has 0.04 for 2
    /// steps.
    /// </summary>
    public static TheoryData<float, float, float, int[]> Frames => new()
    {
        // fixed step, time scale, frame time, fixed steps expected in each frame
        { 0.02f, 1f, 0.05f, [2, 3, 2, 3, 2, 3] },
        { 0.02f, 1f, 0.04f, [2, 2, 2, 2] },
        { 0.02f, 1f, 0.01f, [0, 1, 0, 1] },
        { 0.02f, 1f, 1f / 60f, [0, 1, 1, 1, 1, 1, 0] },
        { 0.02f, 0.5f, 0.05f, [1, 1, 1, 2, 1, 1, 1, 2] },
        { 0.02f, 2f, 0.05f, [5, 5, 5] },
        { 0.02f, 0f, 0.05f, [0, 0, 0, 0] },
        { 0.1f, 1f, 0.05f, [0, 1, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void FixedStepsPerFrameFollowTheAccumulator(float fixedStep, float timeScale, float frameTime, int[] expected)
    {
        var host = TestWorld.Host(out var scene);
        var (sceneObject, recorder) = TestWorld.Recorded("counter", new Journal());
        scene.Add(sceneObject);
        host.Runtime.Time.FixedDeltaTime = fixedStep;
        host.Runtime.Time.TimeScale = timeScale;

        var counts = new int[expected.Length];
        for (var frame = 0; frame < expected.Length; frame++)
        {
            // The recorder's count only grows, so the steps of one frame are the difference across
            // it.
            var before = recorder.FixedUpdates;
            host.Step(1, frameTime);
            counts[frame] = recorder.FixedUpdates - before;
        }

        Assert.Equal(expected, counts);
    }

    [Fact]
    public void AHitchRunsAtMostTheCapAndDropsTheRest()
    {
        var accumulator = new FixedStepAccumulator();
        // One second holds 50 steps of 0.02 s, but only 8 are allowed. The rest is dropped: less
        // than a step is carried over, so the next 0.02 s yields 1 step and not another 8.
        Assert.Equal(8, accumulator.Advance(1f, 0.02f, maxSteps: 8));
        Assert.True(accumulator.Accumulated < 0.02, $"carried {accumulator.Accumulated} over");
        Assert.Equal(1, accumulator.Advance(0.02f, 0.02f, maxSteps: 8));
    }

    [Fact]
    public void InsideAFixedStepDeltaTimeIsTheFixedStep()
    {
        var host = TestWorld.Host(out _);
        var seen = new List<(bool, float)>();
        host.Runtime.AddFixedTicker(new FixedProbe(host.Runtime.Time, seen));

        host.Step(1, 0.05f);

        // A frame of 0.05 s holds two whole steps of 0.02 s, each seeing the fixed length as its
        // delta. Afterwards DeltaTime is the frame's again, and FixedTime stands at 2 x 0.02 =
        // 0.04.
        Assert.Equal([(true, 0.02f), (true, 0.02f)], seen);
        Assert.Equal(0.05f, host.Runtime.Time.DeltaTime);
        Assert.Equal(0.04f, host.Runtime.Time.FixedTime, 5);
    }

    [Fact]
    public void ClocksSeparateScaledFromUnscaledTime()
    {
        var host = new HeadlessHost();
        var time = host.Runtime.Time;
        host.Step(2, 0.1f);
        // Set after two frames, so scaled time stops at 0.2 s while the unscaled clocks and the
        // frame count run on through all five frames to 0.5 s.
        time.TimeScale = 0;
        host.Step(3, 0.1f);

        Assert.Equal(0.2f, time.Time, 5);
        Assert.Equal(0.5f, time.UnscaledTime, 5);
        Assert.Equal(0.5f, time.RealtimeSinceStartup, 5);
        Assert.Equal(0f, time.DeltaTime);
        Assert.Equal(0.1f, time.UnscaledDeltaTime, 5);
        Assert.Equal(5, time.FrameCount);
        // A scale of zero is accepted above as a pause, but a negative one is refused. A fixed
        // step of zero is refused too.
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.FixedDeltaTime = 0);
    }

    [Fact]
    public void TheTargetFrameRateReachesTheWindow()
    {
        var host = new HeadlessHost();
        host.Step();
        Assert.Equal(60, host.Backend.Window.TargetFrameRate);

        host.Runtime.Time.TargetFrameRate = 30;
        // The window is given the new rate by a step, so the check has to come after one.
        host.Step();
        Assert.Equal(30, host.Backend.Window.TargetFrameRate);
    }

    /// <summary>
    /// Reads the clock during the tick, the only moment at which InFixedStep and the fixed delta
    /// can be seen.
    /// </summary>
    private sealed class FixedProbe(GameTime time, List<(bool, float)> seen) : IFixedTicker
    {
        public void FixedTick(float fixedDelta) => seen.Add((time.InFixedStep, time.DeltaTime));
    }
}
