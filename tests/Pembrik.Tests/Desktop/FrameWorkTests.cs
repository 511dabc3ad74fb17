using Pembrik.Desktop.Raylib;

namespace Pembrik.Tests.Desktop;

/// <summary>The development run's frame log: its 99th percentile, over a stretch and over the whole run.</summary>
public class FrameWorkTests
{
    public static TheoryData<double[], double, int> Stretches => new()
    {
        // A hundred frames: the one slow frame is the 1% the percentile leaves out.
        { [.. Enumerable.Repeat(0.002, 99), 0.050], 0.002, 1 },
        // Two slow frames in a hundred: the percentile is the faster of them.
        { [.. Enumerable.Repeat(0.002, 98), 0.030, 0.050], 0.030, 2 },
        // Fewer than a hundred: the longest counts.
        { [0.001, 0.020, 0.003], 0.020, 1 },
        // A frame of exactly the budget is not over it.
        { [.. Enumerable.Repeat(FrameWork.Budget, 10)], FrameWork.Budget, 0 },
    };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void TheStretchsPercentileAndFramesOverBudget(double[] frames, double p99, int overBudget)
    {
        var work = new FrameWork();
        foreach (var seconds in frames)
            work.Add(seconds, drawn: true);

        Assert.Equal(p99, work.Percentile99Seconds(), 9);
        Assert.Equal(overBudget, work.OverBudget);
        // The run's percentile is kept in tenths of a millisecond, rounded up.
        Assert.InRange(work.RunPercentile99Seconds(), p99, p99 + 0.0001);
    }

    [Fact]
    public void TheRunsPercentileOutlivesTheStretchesSummaries()
    {
        var work = new FrameWork();
        for (var i = 0; i < 150; i++)
            work.Add(0.040, drawn: true);
        var first = work.TakeSummary();
        for (var i = 0; i < 150; i++)
            work.Add(0.004, drawn: false);

        Assert.Contains("p99 40.0 ms, 150 over 16.7 ms", first, StringComparison.Ordinal);
        Assert.Equal(0.004, work.Percentile99Seconds(), 9);
        Assert.Equal(0, work.OverBudget);
        // Half of the run's 300 frames were slow: its 99th percentile is one of them.
        Assert.InRange(work.RunPercentile99Seconds(), 0.040, 0.0401);
        Assert.Contains("p99 of the run 40.1 ms over 300 frames", work.TakeSummary(), StringComparison.Ordinal);
    }
}
