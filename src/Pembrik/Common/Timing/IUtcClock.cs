using System.Diagnostics;

namespace Pembrik.Common.Timing;

/// <summary>The date and time that waiting periods kept across restarts are measured in.</summary>
public interface IUtcClock
{
    DateTime UtcNow { get; }
}

/// <summary>
/// Universal time read once at start-up and then advanced by a monotonic stopwatch: a change of time zone never
/// moves it, and neither does a change of the system clock while the game runs.
/// </summary>
public sealed class MonotonicUtcClock : IUtcClock
{
    private readonly DateTime _start = DateTime.UtcNow;
    private readonly Stopwatch _elapsed = Stopwatch.StartNew();

    public DateTime UtcNow => _start + _elapsed.Elapsed;
}
