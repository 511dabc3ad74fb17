/*
 * Builds short clips through chained Add and AddEvent calls, then checks the pose sampled at a
 * given time or the order of the stored events.
 */
using System.Numerics;
using Pembrik.Engine.Animation;

namespace Pembrik.Engine.Tests.Animation;

public class AnimationClipTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.05f, 1.1f)]
    [InlineData(0.1f, 1.2f)]
    [InlineData(0.15f, 1.1f)]
    [InlineData(0.3f, 1f)]
    public void ChainedTracksMakeASequence(float time, float scale)
    {
        var pop = new AnimationClip("Pop", 0.3f)
            .Add(ClipTrack.Scale(Vector3.One, new Vector3(1.2f), 0f, 0.1f))
            .Add(ClipTrack.Scale(new Vector3(1.2f), Vector3.One, 0.1f, 0.1f));

        Assert.Equal(scale, pop.Sample(time).Scale!.Value.X, 4);
    }

    [Fact]
    public void UnanimatedPropertiesStayAtRestAndEaseShapesTheTween()
    {
        // Only tint has a track here, so position and scale must come back null rather than as a
        // default value.
        var flash = new AnimationClip("Flash", 0.2f)
            .Add(ClipTrack.Tint(Vector4.One, new Vector4(1f, 0f, 0f, 1f), 0f, 0.2f, t => t * t));

        var pose = flash.Sample(0.1f);

        Assert.Null(pose.Position);
        Assert.Null(pose.Scale);
        // Halfway through, the easing gives 0.5 * 0.5 = 0.25, so green falls from 1 to 0.75;
        // without it the value would be 0.5.
        Assert.Equal(0.75f, pose.Tint!.Value.Y, 4);
    }

    [Fact]
    public void EventsAreKeptInTimeOrderAndMustLieInsideTheClip()
    {
        var clip = new AnimationClip("Attack", 0.5f).AddEvent(0.4f, "B").AddEvent(0.1f, "A").AddEvent(0.4f, "C");

        Assert.Equal(["A", "B", "C"], clip.Events.Select(e => e.FunctionName));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(0.6f, "Late"));
    }
}
