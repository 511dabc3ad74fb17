using BenchmarkDotNet.Running;

namespace Pembrik.Benchmarks;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks; <c>--steady-frames</c> prints what steady gameplay frames allocate, without the runner;
    /// <c>--bot-runs [seeds] [levels] [threads] [--trace]</c> prints both bots' win rates per level (and, traced, a line
    /// per level played on the error output).
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is ["--bot-runs", .. var rest])
        {
            int Arg(int index, int fallback) => rest.Length > index && int.TryParse(rest[index], out var value) ? value : fallback;
            var trace = rest.Contains("--trace") ? TextWriter.Synchronized(Console.Error) : null;
            Game.BotRuns.Print(seeds: Arg(0, 20), levels: Arg(1, 12), threads: Arg(2, 4), Console.Out, trace);
            return;
        }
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
