using Pembrik.Engine.Diagnostics;

namespace Pembrik.Tests.Flow;

/// <summary>
/// Records the errors logged while it is attached that mention a marker; the log is shared by all tests,
/// so only lines of the test's own making are kept.
/// </summary>
public sealed class RecordingLog : ILogSink, IDisposable
{
    private readonly string marker;
    private readonly List<string> errors = [];

    public RecordingLog(string marker)
    {
        this.marker = marker;
        DebugLog.AddSink(this);
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
            {
                return [.. errors];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error && message.Contains(marker, StringComparison.Ordinal))
        {
            lock (errors)
            {
                errors.Add(message);
            }
        }
    }

    public void Dispose() => DebugLog.RemoveSink(this);
}
