using System.Numerics;
using Pembrik.Content.Configs;
using Pembrik.Features.Input;

namespace Pembrik.Tests.Input;

/// <summary>The pointer's rules in numbers: the joystick's length and leash, the two swipes, the history, the density.</summary>
public class PointerRuleTests
{
    private const float Dpi = 100f;
    private static readonly Joystic Stick = new() { size = 0.5f, dragSize = 1f };
    private static readonly Swipe Swipes = new() { time = 0.3f, minDistance = 0.3f, maxDistance = 1.3f };

    public static TheoryData<string, float, float, float> JoystickCases => new()
    {
        // case, pointer distance from the reference (px), expected length, expected reference move (px)
        { "no travel", 0f, 0f, 0f },
        { "half way", 25f, 0.5f, 0f },
        { "exactly size inches", 50f, 1f, 0f },
        { "twice size, inside the leash", 100f, 1f, 0f },
        { "past the leash drags the reference", 130f, 1f, 30f },
    };

    [Theory]
    [MemberData(nameof(JoystickCases))]
    public void TheJoystickIsFullAtSizeInchesAndTrailsPastItsLeash(string name, float distance, float length, float moved)
    {
        var stick = new Joystick(new Vector2(200, 200));
        var direction = stick.Drag(new Vector2(200 + distance, 200), Stick, Dpi);
        Assert.True(Math.Abs(direction.Length() - length) < 1e-4f, $"{name}: length {direction.Length()}");
        Assert.True(Math.Abs(stick.Reference.X - 200 - moved) < 1e-3f, $"{name}: reference at {stick.Reference}");
    }

    [Fact]
    public void ASwipeNeedsItsDistanceWithinItsTimeAndIsAVelocity()
    {
        var tracker = new SwipeTracker();
        Assert.Null(tracker.Step(true, false, Vector2.Zero, 0f, Swipes, Dpi));
        // 29 px of 30 needed: no swipe yet.
        Assert.Null(tracker.Step(false, false, new Vector2(29, 0), 0.1f, Swipes, Dpi));
        var swipe = tracker.Step(false, false, new Vector2(40, 0), 0.2f, Swipes, Dpi);
        Assert.NotNull(swipe);
        Assert.Equal(200f, swipe!.Value.X, 3);
        Assert.False(tracker.IsTracking);

        // Too slow: past its time the press no longer counts.
        Assert.Null(tracker.Step(true, false, Vector2.Zero, 1f, Swipes, Dpi));
        Assert.Null(tracker.Step(false, false, new Vector2(10, 0), 1.2f, Swipes, Dpi));
        Assert.Null(tracker.Step(false, false, new Vector2(80, 0), 1.4f, Swipes, Dpi));
        // A short drag never swipes.
        Assert.Null(tracker.Step(true, false, Vector2.Zero, 2f, Swipes, Dpi));
        Assert.Null(tracker.Step(false, true, new Vector2(20, 0), 2.1f, Swipes, Dpi));
    }

    [Fact]
    public void TheContinuousSwipeJudgesTheFlickAtTheEndOfASlowDrag()
    {
        var tracker = new ContinuousSwipeTracker(Swipes);
        var states = new List<bool>();
        tracker.TouchingChanged += states.Add;
        tracker.Step(true, false, Vector2.Zero, 0f, Dpi);
        var time = 0f;
        var x = 0f;
        // A second of slow drag, 20 px a second, one snapshot a frame.
        for (var frame = 1; frame <= 60; frame++)
        {
            time = frame / 60f;
            x = 20f * time;
            Assert.Null(tracker.Step(false, false, new Vector2(x, 0), time, Dpi));
        }
        // Then a quick flick of 80 px over the last few frames.
        for (var frame = 1; frame <= 6; frame++)
            tracker.Step(false, false, new Vector2(x + 80f * frame / 6f, 0), time + frame / 60f, Dpi);
        var swipe = tracker.Step(false, true, new Vector2(x + 80f, 0), time + 7 / 60f, Dpi);

        Assert.NotNull(swipe);
        // Against a snapshot at most 0.3 s old the flick is about 80 + 4 px: (84 - 30) / (130 - 30).
        Assert.InRange(swipe!.Value.X, 0.45f, 0.65f);
        Assert.Equal([true, false], states);
        Assert.False(tracker.IsTouching);
    }

    [Fact]
    public void TheHistoryTakesOneSampleAnIntervalNewestFirst()
    {
        var history = new Vector3[3];
        Assert.True(InputHistory.TryPush(history, 0f, 0.1f, 0.1f, new Vector3(1, 0, 0)));
        Assert.False(InputHistory.TryPush(history, 0.1f, 0.1f, 0.15f, new Vector3(2, 0, 0)));
        Assert.True(InputHistory.TryPush(history, 0.1f, 0.1f, 0.2f, new Vector3(3, 0, 0)));
        Assert.True(InputHistory.TryPush(history, 0.2f, 0.1f, 0.3f, new Vector3(4, 0, 0)));
        Assert.True(InputHistory.TryPush(history, 0.3f, 0.1f, 0.4f, new Vector3(5, 0, 0)));
        Assert.Equal([5f, 4f, 3f], history.Select(v => v.X));
    }

    [Theory]
    [InlineData(40f, 72f)]
    [InlineData(72f, 72f)]
    [InlineData(160f, 160f)]
    public void DragAndSwipeReadAtLeast72DotsPerInch(float screen, float used) =>
        Assert.Equal(used, PointerSource.DetectorDpi(screen));
}
