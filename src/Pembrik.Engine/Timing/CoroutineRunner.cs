/*
 * Drives iterator methods, each coroutine holding a stack of nested iterators. Start runs a
 * routine at once and lists it only if it is still running; Tick then resumes the listed
 * coroutines whose wait is over. Resume steps the innermost iterator until something has to be
 * waited for, Wait records that on the coroutine, and IsReady reads it back on later ticks.
 * Stopping only sets a flag, so leftover iterators are disposed at the close of Tick, or in Start
 * for a routine that never got listed.
 */
using System.Collections;

namespace Pembrik.Engine.Timing;

/// <summary>Steps every running coroutine once per frame, at the main loop's coroutine phase.</summary>
public sealed class CoroutineRunner(GameTime time, Action<Exception> reportError)
{
    private readonly List<Coroutine> _running = [];

    public int Count => _running.Count;

    /// <summary>Runs the routine up to its first yield now, then once per frame from the next tick on.</summary>
    public Coroutine Start(IEnumerator routine, object? host = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(routine, host);
        Resume(coroutine);
        if (coroutine.IsRunning)
        {
            _running.Add(coroutine);
        }
        else
        {
            coroutine.DisposeFrames();
        }
        return coroutine;
    }

    /// <summary>
    /// Only clears the flag; the sweep in Tick disposes the frames. That lets a coroutine stop
    /// itself from within its own MoveNext, while its iterator is still executing. Null is accepted
    /// and does nothing.
    /// </summary>
    public void Stop(Coroutine? coroutine) => coroutine?.MarkFinished();

    public void StopAll(object host)
    {
        foreach (var coroutine in _running)
        {
            if (ReferenceEquals(coroutine.Host, host))
            {
                coroutine.MarkFinished();
            }
        }
    }

    public void Tick()
    {
        // Coroutines started during this pass wait for the next one.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsRunning && IsReady(coroutine))
            {
                Resume(coroutine);
            }
        }
        // Compacts in place and keeps the order: [A, B, C] with B stopped becomes [A, C], kept
        // ends at 2 and one tail slot is removed. The bound is the live count, so coroutines added
        // during the pass above are kept too.
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsRunning)
            {
                _running[kept++] = coroutine;
            }
            else
            {
                coroutine.DisposeFrames();
            }
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private bool IsReady(Coroutine coroutine)
    {
        switch (coroutine.Waiting)
        {
            case WaitKind.NextFrame:
                return time.FrameCount >= coroutine.ResumeFrame;
            case WaitKind.ScaledTime:
                return time.TimeAsDouble >= coroutine.WaitUntilTime - GameTime.DeadlineSlack;
            case WaitKind.UnscaledTime:
                return time.UnscaledTimeAsDouble >= coroutine.WaitUntilTime - GameTime.DeadlineSlack;
            case WaitKind.Instruction:
                return !((CustomYieldInstruction)coroutine.WaitTarget!).KeepWaiting;
            case WaitKind.Task:
                var task = (Task)coroutine.WaitTarget!;
                if (!task.IsCompleted)
                {
                    return false;
                }
                // A faulted task is reported but does not end the coroutine, which carries on
                // after the yield; a cancelled one resumes it without a report.
                if (task.IsFaulted)
                {
                    reportError(task.Exception!);
                }
                return true;
            // Finished, failed and stopped all count as done. A waiter listed after its target can
            // go on in the same tick, one listed before it only in the next.
            case WaitKind.Coroutine:
                return !((Coroutine)coroutine.WaitTarget!).IsRunning;
            default:
                return true;
        }
    }

    private void Resume(Coroutine coroutine)
    {
        while (coroutine.IsRunning)
        {
            var frame = coroutine.Frames.Peek();
            bool moved;
            try
            {
                moved = frame.MoveNext();
            }
            catch (Exception e)
            {
                coroutine.MarkFinished();
                reportError(e);
                return;
            }
            // The routine may have stopped itself during MoveNext; what it yielded is then
            // ignored.
            if (!coroutine.IsRunning)
            {
                return;
            }
            if (!moved)
            {
                (coroutine.Frames.Pop() as IDisposable)?.Dispose();
                if (coroutine.Frames.Count == 0)
                {
                    coroutine.MarkFinished();
                    return;
                }
                // The outer iterator goes on in the same frame, with no pause at the nested one's
                // end.
                continue;
            }
            if (frame.Current is IEnumerator nested)
            {
                coroutine.Frames.Push(nested);
                continue;
            }
            Wait(coroutine, frame.Current);
            return;
        }
    }

    private void Wait(Coroutine coroutine, object? yielded)
    {
        coroutine.WaitTarget = yielded;
        switch (yielded)
        {
            case WaitForSeconds wait:
                coroutine.Waiting = WaitKind.ScaledTime;
                coroutine.WaitUntilTime = time.TimeAsDouble + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                coroutine.Waiting = WaitKind.UnscaledTime;
                coroutine.WaitUntilTime = time.UnscaledTimeAsDouble + wait.Seconds;
                break;
            case CustomYieldInstruction:
                coroutine.Waiting = WaitKind.Instruction;
                break;
            case Task:
                coroutine.Waiting = WaitKind.Task;
                break;
            case Coroutine:
                coroutine.Waiting = WaitKind.Coroutine;
                break;
            default:
                coroutine.Waiting = WaitKind.NextFrame;
                // A routine started in frame 10, before that frame's tick, is therefore not
                // stepped again until frame 11.
                coroutine.ResumeFrame = time.FrameCount + 1;
                coroutine.WaitTarget = null;
                break;
        }
    }
}
