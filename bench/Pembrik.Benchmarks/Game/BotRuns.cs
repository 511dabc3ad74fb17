using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// Both bots over many seeds, each from a fresh character through the levels in order until its first lost level,
/// printed as a table: for each level, how many seeds won it (of all seeds) and how many of those that reached it.
/// Seeds run side by side, one game per thread.
/// </summary>
public static class BotRuns
{
    public static void Print(int seeds, int levels, int threads, TextWriter output, TextWriter? trace = null)
    {
        var clock = Stopwatch.StartNew();
        var policies = Enum.GetValues<OfferPolicy>();
        var runs = new ConcurrentDictionary<(OfferPolicy, int), List<(string Level, bool Won)>>();
        var jobs = policies.SelectMany(policy => Enumerable.Range(1, seeds).Select(seed => (policy, seed)));
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = threads }, job =>
        {
            using var bot = new RunBot(job.seed, job.policy, trace);
            runs[job] = bot.Play(levels);
        });

        var names = runs.Values.OrderByDescending(r => r.Count).First().Select(r => r.Level).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{seeds} seeds, up to {levels} levels, {clock.Elapsed.TotalSeconds:0} s wall on {threads} threads."));
        output.WriteLine();
        output.WriteLine("| Level | " + string.Join(" | ", policies.Select(p => $"{p}: won (of {seeds}) | {p}: won / reached")) + " |");
        output.WriteLine("|---|" + string.Concat(policies.Select(_ => "---:|---:|")));
        for (var i = 0; i < names.Count; i++)
        {
            var cells = policies.Select(policy =>
            {
                var played = Enumerable.Range(1, seeds).Select(seed => runs[(policy, seed)]).Where(r => r.Count > i).ToList();
                var won = played.Count(r => r[i].Won);
                var rate = played.Count == 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{won}/{played.Count} ({100.0 * won / played.Count:0}%)");
                return $"{won} | {rate}";
            });
            output.WriteLine($"| {i + 1}. {names[i]} | " + string.Join(" | ", cells) + " |");
        }
    }
}
