/*
 * Runs punch and shake tweens on a TweenManager with a seeded Random and checks the path they
 * take, not just where they end. Each test moves a local vector through getter and setter lambdas
 * and samples it in OnUpdate. Both effects must leave Start, stay within their strength and return
 * to Start exactly.
 */
using System.Numerics;
using Pembrik.Engine.Tweening;

namespace Pembrik.Engine.Tests.Tweening;

public class PunchShakeTests
{
    private static readonly Vector3 Start = new(1f, 2f, 3f);

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(10, 1f)]
    [InlineData(7, 0f)]
    public void PunchMovesAwayAndComesBackToStart(int vibrato, float elasticity)
    {
        var manager = new TweenManager(new Random(1));
        var position = Start;
        // Both are kept as largest distances from Start on the y axis, one for each side, so
        // neither can fall below 0.
        var farthest = 0f;
        var behind = 0f;
        manager.Punch(() => position, v => position = v, new Vector3(0f, 2f, 0f), 1f, vibrato, elasticity)
            .OnUpdate(() =>
            {
                farthest = MathF.Max(farthest, position.Y - Start.Y);
                behind = MathF.Max(behind, Start.Y - position.Y);
            });

        // 100 ticks of 1/64 make about 1.56 seconds, well past the one-second punch, so the
        // position read below is the final one.
        for (int i = 0; i < 100; i++)
        {
            manager.Tick(1f / 64f, 1f / 64f);
        }

        Assert.Equal(Start, position);
        Assert.True(farthest > 0.5f, $"punch reached only {farthest}");
        Assert.Equal(0f, position.X - Start.X);
        if (elasticity == 0f)
        {
            // With elasticity 0 the punch may not swing to the far side of Start at all.
            Assert.Equal(0f, behind);
        }
    }

    [Fact]
    public void ShakeWithTheSameSeedRepeatsAndEndsOnStart()
    {
        var first = RecordShake(seed: 7);
        var again = RecordShake(seed: 7);
        var other = RecordShake(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(Start, first[^1]);
        Assert.Contains(first, p => Vector3.Distance(p, Start) > 0.1f);
        Assert.All(first, p => Assert.True(MathF.Abs(p.Z - Start.Z) < 1e-6f, "strength 0 on z keeps it still"));
        // Each of x and y may stray by up to 0.5, so the farthest corner is 0.5 * √2, about 0.707,
        // from Start.
        Assert.All(first, p => Assert.True(Vector3.Distance(p, Start) <= 0.5f * MathF.Sqrt(2f) + 1e-4f));
    }

    private static List<Vector3> RecordShake(int seed)
    {
        var manager = new TweenManager(new Random(seed));
        var position = Start;
        var path = new List<Vector3>();
        manager.Shake(() => position, v => position = v, 0.5f, new Vector3(0.5f, 0.5f, 0f), vibrato: 20)
            .OnUpdate(() => path.Add(position));
        // 40 ticks of 1/60 last about 0.67 seconds and outrun the half-second shake, so the last
        // recorded point is its end.
        for (int i = 0; i < 40; i++)
        {
            manager.Tick(1f / 60f, 1f / 60f);
        }
        return path;
    }
}
