using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Timing;

namespace Pembrik.Common.Timing;

/// <summary>
/// Calls a callback once after a delay of scaled game time or of real time. Real-time delays keep
/// running while the game is paused (time scale 0), which user-interface countdowns rely on.
/// </summary>
public sealed partial class Timer : IFrameTicker
{
    private readonly List<Task> _pending = [];

    // Calls started this frame begin counting with the next frame: this frame's delta was spent before they existed.
    private readonly List<Task> _started = [];

    public int PendingCount => _pending.Count + _started.Count;

    public Task InvokeDelayed(float delay, Action callback, bool timeScaleIndependent = false)
    {
        var task = new Task(this, delay, callback, timeScaleIndependent);
        _started.Add(task);
        return task;
    }

    /// <summary>Stops every pending call, as when the timer's owner goes away.</summary>
    public void AbortAll()
    {
        foreach (var task in _pending)
        {
            task.Detach();
        }
        _pending.Clear();
        foreach (var task in _started)
        {
            task.Detach();
        }
        _started.Clear();
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        // By index over the live list: a callback may abort other pending calls.
        for (var i = 0; i < _pending.Count; i++)
        {
            var task = _pending[i];
            if (!task.Advance(task.TimeScaleIndependent ? unscaledDelta : scaledDelta))
            {
                continue;
            }
            _pending.RemoveAt(i--);
            try
            {
                task.Complete();
            }
            catch (Exception e)
            {
                DebugLog.Error($"A delayed call failed: {e}");
            }
        }
        _pending.AddRange(_started);
        _started.Clear();
    }

    private bool Abort(Task task) => _pending.Remove(task) || _started.Remove(task);
}
