namespace Pembrik.Engine.Diagnostics;

public enum LogLevel
{
    Log,
    Warning,
    Error,
}

/// <summary>A destination for engine log lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The engine's debug log: the one static every layer may write to. Lines go to every registered
/// sink; with none registered they go to standard error.
/// </summary>
public static class DebugLog
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [];

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
        }
    }

    /// <summary>
    /// The least level written to standard error when no sink is registered: a player's terminal shows the game's
    /// warnings and errors, a development run every line.
    /// </summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Log;

    public static void Log(string message) => Write(LogLevel.Log, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    public static void Write(LogLevel level, string message)
    {
        var current = sinks;
        if (current.Length == 0)
        {
            if (level >= ConsoleLevel) ToTerminal($"[{level}] {message}");
            return;
        }
        foreach (var sink in current)
        {
            try
            {
                sink.Write(level, message);
            }
            catch (Exception e)
            {
                // A broken sink must never take logging (or the game) down with it.
                ToTerminal($"[log sink failed] {e.Message}");
            }
        }
    }

    /// <summary>Writes to standard error, if there still is one: after a closed terminal (a hang-up) the write fails, and the game goes on to save.</summary>
    public static void ToTerminal(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }
}
