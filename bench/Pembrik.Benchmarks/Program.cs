using BenchmarkDotNet.Running;

namespace Pembrik.Benchmarks;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks; without the runner, <c>--steady-frames</c> prints what steady gameplay frames allocate,
    /// <c>--levels N</c> what each of N first levels played in one process costs a frame, and
    /// <c>--bot-runs [seeds] [levels] [threads] [--trace]</c> both bots' win rates per level (and, traced, a line
    /// per level played on the error output), and <c>--random-input [seed] [events] [every]</c> what stays in memory
    /// as random clicks and keys go on.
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
        if (args is ["--random-input", .. var input])
        {
            int Arg(int index, int fallback) => input.Length > index && int.TryParse(input[index], out var value) ? value : fallback;
            Game.RandomInputMemory.Print(seed: Arg(0, 1), events: Arg(1, 20_000), every: Arg(2, 2_000), Console.Out);
            return;
        }
        if (args is ["--steady-frames"])
        {
            using var driver = new Game.GameplayDriver();
            foreach (var kind in Enum.GetValues<Game.FrameKind>())
            {
                using var firstVisit = kind == Game.FrameKind.Tutorial ? new Game.GameplayDriver(firstVisit: true) : null;
                var played = firstVisit ?? driver;
                var plain = played.AllocatedPerFrame(kind, stretches: 10);
                var collected = played.AllocatedPerFrame(kind, stretches: 10, collectFirst: true);
                var where = plain.Allocating.Count > 0 ? $", all of it in stretch {string.Join(", ", plain.Allocating)} of the ten (from 0)" : "";
                Console.WriteLine($"{kind}: {plain.MainThread:0.#} B per frame ({plain.Process:0.#} B in the process{where}); "
                    + $"after a full collection: {collected.MainThread:0.#} B per frame ({collected.Process:0.#} B in the process)");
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
