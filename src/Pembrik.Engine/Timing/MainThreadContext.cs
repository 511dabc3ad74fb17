using System.Collections.Concurrent;

namespace Pembrik.Engine.Timing;

/// <summary>
/// The synchronization context of the main loop: continuations posted to it, from any thread,
/// run on the loop's thread during the next continuation phase, never on the poster's thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A callback sent to the main loop failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes the calling thread the loop's thread (the loop may start on another thread than it was built on).</summary>
    internal void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Runs what was queued before this call. Work queued while draining waits for the next frame, so
    /// a loop of `await Task.Yield()` advances one step per frame instead of hanging the frame.
    /// </summary>
    internal void Drain(Action<Exception> reportError)
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                reportError(e);
            }
        }
    }
}
