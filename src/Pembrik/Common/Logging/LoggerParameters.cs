using Pembrik.Common.Util;

namespace Pembrik.Common.Logging;

/// <summary>How the framework logger formats, filters and keeps its lines.</summary>
public sealed class LoggerParameters
{
    public const string DEFAULT_LOG_FORMAT = "[{3}]{0:000.00}: {1}{2}";

    /// <summary>Tags not to log; the empty tag silences the tag-less lines.</summary>
    public IReadOnlyCollection<string>? TagFilter { get; init; }

    public bool LogToFile { get; init; }

    /// <summary>Whether debug lines are written at all; only a development run wants them.</summary>
    public bool IncludeDebug { get; init; }

    /// <summary>Composite format: {0} game time, {1} bracketed tag or nothing, {2} message, {3} frame.</summary>
    public string LogFormat { get; init; } = DEFAULT_LOG_FORMAT;

    /// <summary>Seconds of real time between two flushes of the file copy.</summary>
    [Toggle(nameof(LogToFile))]
    public float FlushInterval { get; init; } = 1f;

    /// <summary>File name inside the data folder.</summary>
    public string LogFileName { get; init; } = "pembrik.log";

    /// <summary>
    /// Lines kept for the file between flushes. When the file cannot be written the oldest lines
    /// give way, so a full disk never turns into a memory leak.
    /// </summary>
    public int MaxBufferedLines { get; init; } = 2000;

    public bool IsTagEnabled(string tag) => TagFilter == null || !TagFilter.Contains(tag);
}
