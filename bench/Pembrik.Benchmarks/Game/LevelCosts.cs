using System.Diagnostics;
using System.Globalization;
using Pembrik.Engine.Platform;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// The first level played again and again in one process, timed level by level: a frame of the last level should
/// cost what one of the first does, whatever the process played before it.
/// </summary>
public static class LevelCosts
{
    public static void Print(int levels, TextWriter output)
    {
        using var bot = new FirstLevelBot();
        // Beside wall time the process's processor time, which a busy shared machine disturbs less.
        output.WriteLine("level  frames  µs/frame  cpu µs/frame  game s/wall s  KB/frame  scene objects");
        using var process = Process.GetCurrentProcess();
        for (var level = 1; level <= levels; level++)
        {
            var frames = 0;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            while (bot.LevelsPlayed < level)
            {
                bot.Frame();
                frames++;
                if (frames > 60 * 60 * 10)
                    throw new InvalidOperationException($"Level {level} did not end in ten game minutes.");
            }
            clock.Stop();
            process.Refresh();
            var cpuPerFrame = (process.TotalProcessorTime - cpu).TotalMicroseconds / frames;
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            var perFrame = clock.Elapsed.TotalMicroseconds / frames;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level,5}  {frames,6}  {perFrame,8:0.0}  {cpuPerFrame,12:0.0}  {HeadlessHost.DefaultFrameTime * 1e6 / perFrame,13:0}  {allocated / 1024.0 / frames,8:0.00}  {bot.SceneObjectCount,13}"));
        }
    }
}
