using System.Buffers;
using System.Text;
using System.Text.Json;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Analytics;

/// <summary>
/// Stand-in for the publisher's analytics: each mission event is appended as one JSON line to a log
/// in the data folder, so a run's reporting can be read back without any network. A level writes a few kilobytes,
/// so the log would grow for ever: once a line would take it past <paramref name="maxBytes"/> it becomes the one
/// older log (replacing the one before) and a new log begins.
/// </summary>
public sealed class JsonLinesMissionEventSink(string dataFolder, string fileName = JsonLinesMissionEventSink.DefaultFileName,
    long maxBytes = JsonLinesMissionEventSink.DefaultMaxBytes) : IMissionEventSink
{
    public const string DefaultFileName = "mission_events.jsonl";
    public const long DefaultMaxBytes = 5 * 1024 * 1024;
    public const string OlderSuffix = ".1";

    // A byte-order mark would sit in front of the first line and break readers that take the file line by line.
    private static readonly Encoding NoByteOrderMark = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public string FilePath => Path.Combine(dataFolder, fileName);

    public string OlderFilePath => FilePath + OlderSuffix;

    // What went wrong is said once a run: a cause that stays (a folder where the older log belongs) would otherwise
    // be said at every event.
    private readonly HashSet<string> _told = new(StringComparer.Ordinal);

    // The log stays open between events, unbuffered: each line reaches the system in the call that sends it, so a
    // killed process loses nothing it had sent, without an open and a close for every event.
    private FileStream? _log;

    // One event's line, built in place: the same buffer for every event.
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private Utf8JsonWriter? _writer;

    public void Send(MissionEvent missionEvent)
    {
        try
        {
            _line.ResetWrittenCount();
            var writer = _writer ??= new Utf8JsonWriter(_line);
            writer.Reset(_line);
            Write(writer, missionEvent);
            writer.Flush();
            _line.GetSpan(1)[0] = (byte)'\n';
            _line.Advance(1);
            Append(_line.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reporting must never take a run down with it; the next event opens the log again.
            Close();
            WarnOnce("append", $"Could not append a mission event to {FilePath}: {e.Message}");
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        // A log taken away (moved, deleted, its folder gone) while open is begun anew where it belongs.
        if (_log != null && !File.Exists(FilePath))
            Close();
        var log = _log ??= OpenLog();
        // Written at the end as it is now, which another writer of the same log may have moved.
        var length = log.Seek(0, SeekOrigin.End);
        if (length > 0 && length + line.Length > maxBytes)
        {
            Close();
            RollOver();
            log = _log = OpenLog();
        }
        log.Write(line);
    }

    private FileStream OpenLog()
    {
        Directory.CreateDirectory(dataFolder);
        return new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    private void Close()
    {
        var log = _log;
        _log = null;
        try
        {
            log?.Dispose();
        }
        catch (IOException)
        {
            // Nothing waits in it: every line was written unbuffered.
        }
    }

    /// <summary>The log becomes the older one; when it cannot (a folder stands there), it starts anew, so it stays within its size.</summary>
    private void RollOver()
    {
        try
        {
            File.Move(FilePath, OlderFilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce("roll over", $"Could not keep the older mission log as {OlderFilePath} ({e.Message}); the log starts anew each time it is full.");
            File.Delete(FilePath);
        }
    }

    private void WarnOnce(string what, string message)
    {
        if (_told.Add(what))
            DebugLog.Warning(message);
    }

    public static string ToJsonLine(MissionEvent missionEvent)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            Write(writer, missionEvent);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter writer, MissionEvent missionEvent)
    {
        writer.WriteStartObject();
        writer.WriteString("event", "mission_" + missionEvent.Kind.ToString().ToLowerInvariant());
        if (missionEvent.Name is { } name)
        {
            writer.WriteString("name", name);
        }
        writer.WriteBoolean("isTutorial", missionEvent.IsTutorial);
        writer.WriteString("missionType", missionEvent.MissionType);
        writer.WriteString("missionName", missionEvent.MissionName);
        writer.WriteString("missionID", missionEvent.MissionId);
        if (missionEvent.UserScore is { } score)
        {
            writer.WriteNumber("userScore", score);
        }
        if (missionEvent.Attempt is { } attempt)
        {
            writer.WriteNumber("missionAttempt", attempt);
        }
        if (missionEvent.FailReason is { } reason)
        {
            writer.WriteString("failReason", reason);
        }
        if (missionEvent.Data is { Count: > 0 } data)
        {
            writer.WriteStartObject("data");
            foreach (var (key, value) in data)
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }
}
