using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Timing;

namespace Pembrik.Common.Timing;

/// <summary>
/// One-shot and periodic tasks on scaled game time, checked once every <see cref="period"/> seconds
/// rather than every frame; tasks therefore run late by up to one period.
/// </summary>
public sealed partial class Scheduler : IFrameTicker
{
    private const float NoStop = float.MaxValue;

    private readonly IFrameClock _clock;
    private readonly List<Task> _tasks = [];
    private readonly List<Task> _runList = [];
    private float _nextStop = NoStop;
    private float _nextWake = float.MinValue;

    public Scheduler(IFrameClock clock, float period = 1f)
    {
        _clock = clock;
        this.period = period;
    }

    /// <summary>Seconds of game time between two checks of the due tasks.</summary>
    public float period { get; }

    public int PendingCount => _tasks.Count;

    /// <summary>Runs at the first check.</summary>
    public Task Invoke(Action handler) => InvokeInTime(0f, handler);

    public Task InvokeInTime(float time, Action handler) => Add(new Task(time, handler, oneTimeOnly: true));

    public Task InvokeDelayed(float delay, Action handler) => InvokeInTime(_clock.Time + delay, handler);

    /// <summary>Runs at the first check, then again every <paramref name="taskPeriod"/> seconds at least.</summary>
    public Task Schedule(Action handler, float taskPeriod) => Add(new Task(taskPeriod, handler, oneTimeOnly: false));

    /// <summary>
    /// Cancels a task. A periodic task may cancel itself from its own handler; it is then not
    /// scheduled again.
    /// </summary>
    public void RemoveTask(Task task)
    {
        task.Cancelled = true;
        if (_tasks.Remove(task) && task.Time <= _nextStop)
        {
            _nextStop = NoStop;
            foreach (var pending in _tasks)
            {
                _nextStop = Math.Min(_nextStop, pending.Time);
            }
        }
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        var now = _clock.Time;
        if (now < _nextWake)
        {
            return;
        }
        _nextWake = now + period;
        if (now < _nextStop)
        {
            return;
        }
        CollectDue(now);
        RunDue(now);
    }

    private Task Add(Task task)
    {
        _tasks.Add(task);
        _nextStop = Math.Min(_nextStop, task.Time);
        return task;
    }

    // From the last to the first, so tasks added later run first among those due together.
    private void CollectDue(float now)
    {
        _nextStop = NoStop;
        for (var i = _tasks.Count - 1; i >= 0; i--)
        {
            var task = _tasks[i];
            if (task.Time < now)
            {
                _runList.Add(task);
                _tasks.RemoveAt(i);
            }
            else
            {
                _nextStop = Math.Min(_nextStop, task.Time);
            }
        }
    }

    private void RunDue(float now)
    {
        foreach (var task in _runList)
        {
            try
            {
                task.Handler();
            }
            catch (Exception e)
            {
                // One failing task must not stop the scheduler for every other one.
                DebugLog.Error($"A scheduled task failed: {e}");
            }
            if (!task.OneTimeOnly && !task.Cancelled)
            {
                task.Time = now + task.Period;
                Add(task);
            }
        }
        _runList.Clear();
    }
}
