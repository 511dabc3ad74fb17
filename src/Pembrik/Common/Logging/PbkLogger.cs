using System.Globalization;
using Pembrik.Common.Timing;
using Pembrik.Common.Util;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Logging;

/// <summary>
/// The framework logger: stamps each line with frame and game time, hands it to the engine's debug
/// log, and, with file logging on, keeps a copy with its level prefix for the log file.
/// </summary>
public sealed class PbkLogger
{
    private readonly IFrameClock _clock;
    private readonly LoggerParameters? _parameters;
    private readonly LogFileBuffer? _fileBuffer;

    /// <param name="parameters">None: every tag is logged with the default format and nothing is kept for a file.</param>
    /// <param name="dataFolder">The folder the log file lives in; needed only with file logging on.</param>
    public PbkLogger(IFrameClock clock, LoggerParameters? parameters = null, string? dataFolder = null)
    {
        _clock = clock;
        _parameters = parameters;
        if (parameters is { LogToFile: true })
        {
            _fileBuffer = new LogFileBuffer(dataFolder ?? throw new ArgumentNullException(nameof(dataFolder)), parameters.MaxBufferedLines);
        }
    }

    public string LogFormat => _parameters?.LogFormat ?? LoggerParameters.DEFAULT_LOG_FORMAT;

    public bool IsFileLoggingEnabled => _fileBuffer != null;

    public int BufferedLineCount => _fileBuffer?.Count ?? 0;

    /// <summary>Writes nothing: an information line without a tag is not logged (a tag or a context makes it one).</summary>
    public void Log(string message)
    {
    }

    public void Log(string tag, string message) => Write(LogLevel.Log, tag, message);

    /// <summary>Writes nothing, as <see cref="Log(string)"/>.</summary>
    public void Log(object obj)
    {
    }

    public void Log(string tag, object obj) => Write(LogLevel.Log, tag, obj?.ToString() ?? string.Empty);

    public void LogWarning(string message) => Write(LogLevel.Warning, string.Empty, message);

    /// <summary>A line for developers, written only when the parameters include debug lines.</summary>
    public void LogDebug(string message)
    {
        if (_parameters is { IncludeDebug: true })
            Write(LogLevel.Log, string.Empty, message);
    }

    public void LogWarning(string tag, string message) => Write(LogLevel.Warning, tag, message);

    public void LogError(string message) => Write(LogLevel.Error, string.Empty, message);

    public void LogError(string tag, string message) => Write(LogLevel.Error, tag, message);

    /// <summary>Writes nothing, as <see cref="Log(string)"/>: an exception is logged with a tag or a context.</summary>
    public void LogException(Exception exception)
    {
    }

    public void LogException(string tag, Exception exception) => Write(LogLevel.Error, tag, FormatException(exception));

    // The debug log has no object links, so a context object is named after the message instead.
    public void Log(string message, SceneObject context) => Write(LogLevel.Log, string.Empty, WithContext(message, context));

    public void Log(string tag, string message, SceneObject context) => Write(LogLevel.Log, tag, WithContext(message, context));

    public void Log(object obj, SceneObject context) => Write(LogLevel.Log, string.Empty, WithContext(obj?.ToString() ?? string.Empty, context));

    public void Log(string tag, object obj, SceneObject context) => Write(LogLevel.Log, tag, WithContext(obj?.ToString() ?? string.Empty, context));

    public void LogWarning(string message, SceneObject context) => Write(LogLevel.Warning, string.Empty, WithContext(message, context));

    public void LogWarning(string tag, string message, SceneObject context) => Write(LogLevel.Warning, tag, WithContext(message, context));

    public void LogError(string message, SceneObject context) => Write(LogLevel.Error, string.Empty, WithContext(message, context));

    public void LogException(Exception exception, SceneObject context) => Write(LogLevel.Error, string.Empty, WithContext(FormatException(exception), context));

    public static string FormatException(Exception exception) =>
        "Exception caught:" + exception.Message + "\n" + exception.StackTrace;

    /// <summary>The line as the debug log shows it, without level prefix.</summary>
    public string FormatLine(string tag, string message)
    {
        var bracketedTag = tag.Length == 0 ? string.Empty : "[" + tag + "]";
        return string.Format(CultureInfo.InvariantCulture, LogFormat, _clock.Time, bracketedTag, message, _clock.FrameCount);
    }

    /// <summary>Appends the kept lines to the file and empties the buffer; false when the file could not be written.</summary>
    public bool FlushLogs() => _fileBuffer?.Flush(_parameters!.LogFileName) ?? true;

    public bool FlushLogs(string fileName) => _fileBuffer?.Flush(fileName) ?? true;

    private void Write(LogLevel level, string tag, string message)
    {
        if (_parameters != null && !_parameters.IsTagEnabled(tag))
        {
            return;
        }
        var line = FormatLine(tag, message);
        DebugLog.Write(level, line);
        _fileBuffer?.Add(Prefix(level) + line);
    }

    private static string WithContext(string message, SceneObject context) => message + " (" + context.Transform.GetScenePath() + ")";

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "Warn :",
        LogLevel.Error => "Error:",
        _ => "Log  :",
    };
}
