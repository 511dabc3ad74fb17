using Pembrik.Engine.Diagnostics;

namespace Pembrik.Tests.Flow;

/// <summary>
/// Records the errors logged while it is attached that mention a marker; the log is shared by all tests,
/// so only lines of the test's own making are kept.
/// </summary>
public sealed class RecordingLog : ILogSink, IDisposable
{
    private readonly string _marker;
    private readonly List<string> _errors = [];
    private readonly List<string> _warnings = [];

    public RecordingLog(string marker)
    {
        this._marker = marker;
        DebugLog.AddSink(this);
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors)
            {
                return [.. _errors];
            }
        }
    }

    /// <summary>The warnings that mention the marker.</summary>
    public IReadOnlyList<string> Warnings
    {
        get
        {
            lock (_errors)
            {
                return [.. _warnings];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level is LogLevel.Error or LogLevel.Warning && message.Contains(_marker, StringComparison.Ordinal))
        {
            lock (_errors)
            {
                (level == LogLevel.Error ? _errors : _warnings).Add(message);
            }
        }
    }

    public void Dispose() => DebugLog.RemoveSink(this);
}
