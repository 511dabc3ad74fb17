/*
 * Keeps one entry per pending task, with a deadline on the scaled, unscaled or frame clock. Delay
 * and NextFrame work out the deadline and Add lists the entry; Tick later separates due entries
 * from waiting ones and completes them. Cancelling completes the task at once through its token,
 * but the entry stays listed, and counted, until the next Tick drops it.
 */
namespace Pembrik.Engine.Timing;

/// <summary>Tasks that complete after some game time, real time or frames, checked once per frame.</summary>
public sealed class DelayScheduler(GameTime time)
{
    private readonly List<Entry> _waiting = [];
    private readonly List<Entry> _due = [];

    public int Count => _waiting.Count;

    public Task Delay(float seconds, bool realTime, CancellationToken cancellation = default)
    {
        var now = realTime ? time.UnscaledTimeAsDouble : time.TimeAsDouble;
        // Negative seconds count as zero, which still waits for the next Tick.
        return Add(new Entry(realTime ? Clock.Unscaled : Clock.Scaled, now + Math.Max(0, seconds)), cancellation);
    }

    public Task NextFrame(CancellationToken cancellation = default) =>
        Add(new Entry(Clock.Frame, time.FrameCount + 1), cancellation);

    /// <summary>Completes what is due. Completion happens after the list is settled, so continuations may add delays.</summary>
    public void Tick()
    {
        var kept = 0;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var entry = _waiting[i];
            if (entry.Completion.Task.IsCompleted)
            {
                continue;
            }
            if (IsDue(entry))
            {
                _due.Add(entry);
            }
            else
            {
                _waiting[kept++] = entry;
            }
        }
        _waiting.RemoveRange(kept, _waiting.Count - kept);
        foreach (var entry in _due)
        {
            // Unhooks the token first, so a long-lived token does not hold on to finished entries.
            // TrySetResult tolerates a cancellation that got in after the scan above.
            entry.Registration.Dispose();
            entry.Completion.TrySetResult();
        }
        _due.Clear();
    }

    private Task Add(Entry entry, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
        {
            return Task.FromCanceled(cancellation);
        }
        if (cancellation.CanBeCanceled)
        {
            var completion = entry.Completion;
            // If the token is cancelled just after the check above, the callback runs at once; the
            // entry is then added already completed and Tick discards it.
            entry.Registration = cancellation.Register(() => completion.TrySetCanceled(cancellation));
        }
        _waiting.Add(entry);
        return entry.Completion.Task;
    }

    private bool IsDue(Entry entry) => entry.Clock switch
    {
        Clock.Scaled => time.TimeAsDouble >= entry.Until - GameTime.DeadlineSlack,
        Clock.Unscaled => time.UnscaledTimeAsDouble >= entry.Until - GameTime.DeadlineSlack,
        _ => time.FrameCount >= entry.Until,
    };

    private enum Clock
    {
        Scaled,
        Unscaled,
        Frame,
    }

    private sealed class Entry(Clock clock, double until)
    {
        public Clock Clock { get; } = clock;

        /// <summary>
        /// Seconds on the chosen clock, or a frame number for Clock.Frame.
        /// </summary>
        public double Until { get; } = until;

        public TaskCompletionSource Completion { get; } = new();

        public CancellationTokenRegistration Registration { get; set; }
    }
}
