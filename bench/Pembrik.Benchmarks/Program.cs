using BenchmarkDotNet.Running;

namespace Pembrik.Benchmarks;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks; <c>--steady-frames</c> prints what steady gameplay frames allocate, and
    /// <c>--levels N</c> what each of N first levels played in one process costs a frame, without the runner.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is ["--steady-frames"])
        {
            using var driver = new Game.GameplayDriver();
            foreach (var kind in Enum.GetValues<Game.FrameKind>())
            {
                if (kind == Game.FrameKind.Tutorial)
                {
                    using var firstVisit = new Game.GameplayDriver(firstVisit: true);
                    Console.WriteLine($"{kind}: {firstVisit.AllocatedPerFrame(kind, stretches: 10):0.#} B per frame");
                    continue;
                }
                Console.WriteLine($"{kind}: {driver.AllocatedPerFrame(kind, stretches: 10):0.#} B per frame");
            }
            return;
        }
        if (args is ["--levels", var count] && int.TryParse(count, out var levels))
        {
            Game.LevelCosts.Print(levels, Console.Out);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
