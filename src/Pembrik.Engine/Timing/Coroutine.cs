using System.Collections;

namespace Pembrik.Engine.Timing;

/// <summary>
/// A running iterator method. Yield null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, a <see cref="CustomYieldInstruction"/>, a <see cref="Task"/>,
/// another coroutine, or a nested iterator, which runs to its end before this one goes on.
/// </summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Coroutine(IEnumerator routine, object? host)
    {
        Frames.Push(routine);
        Host = host;
    }

    /// <summary>The behaviour whose disabling or destruction stops this coroutine, if any.</summary>
    public object? Host { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitKind Waiting { get; set; }

    internal double WaitUntilTime { get; set; }

    internal int ResumeFrame { get; set; }

    internal object? WaitTarget { get; set; }

    internal void MarkFinished() => IsRunning = false;

    internal void DisposeFrames()
    {
        while (Frames.Count > 0)
        {
            (Frames.Pop() as IDisposable)?.Dispose();
        }
    }
}

internal enum WaitKind
{
    None,
    NextFrame,
    ScaledTime,
    UnscaledTime,
    Instruction,
    Task,
    Coroutine,
}
