using BenchmarkDotNet.Running;

namespace Pembrik.Benchmarks;

public static class Program
{
    /// <summary>Runs the benchmarks; <c>--steady-frames</c> prints what steady gameplay frames allocate, without the runner.</summary>
    public static void Main(string[] args)
    {
        if (args is ["--steady-frames"])
        {
            using var driver = new Game.GameplayDriver();
            foreach (var kind in Enum.GetValues<Game.FrameKind>())
                Console.WriteLine($"{kind}: {driver.AllocatedPerFrame(kind, stretches: 10):0.#} B per frame");
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
