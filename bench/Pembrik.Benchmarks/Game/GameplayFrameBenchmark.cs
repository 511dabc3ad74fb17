using BenchmarkDotNet.Attributes;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// The whole game booted headless on the null backend and played through the pointer: what one rendered frame
/// costs in time and allocations (all systems, views, tweens and UI; drawing goes to no renderer), a row for each
/// kind of frame (the tutorial's on a first visit, the others for a player past the tutorials). Before each iteration the driver brings the run to a steady stretch of that kind, and the
/// iteration steps only frames within it, so what a row shows is the steady cost, not that of the events
/// between stretches (a tap, a deal, a hit).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(GameplayDriver.SteadyFrames, unrollFactor: 1)]
public class GameplayFrameBenchmark
{
    private GameplayDriver _driver = null!;

    [ParamsAllValues]
    public FrameKind Kind { get; set; }

    [GlobalSetup]
    public void Boot() => _driver = new GameplayDriver(firstVisit: Kind == FrameKind.Tutorial);

    [IterationSetup]
    public void ReachASteadyStretch() => _driver.Reach(Kind);

    /// <summary>One frame; an iteration steps as many as a steady stretch of every kind holds.</summary>
    [Benchmark]
    public void Frame() => _driver.Host.Step(1);

    [GlobalCleanup]
    public void Cleanup() => _driver.Dispose();
}
