using System.Text;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Logging;

/// <summary>
/// The logger's copy of its lines for the log file: bounded, appended to the file on flush, and kept
/// (within its bound) when the file cannot be written, so a file error never stops logging.
/// </summary>
internal sealed class LogFileBuffer(string dataFolder, int capacity)
{
    private readonly Queue<string> _lines = new();
    private int _dropped;
    private bool _failureReported;

    public int Count => _lines.Count;

    public void Add(string line)
    {
        if (capacity > 0 && _lines.Count >= capacity)
        {
            _lines.Dequeue();
            _dropped++;
        }
        _lines.Enqueue(line);
    }

    public bool Flush(string fileName)
    {
        if (_lines.Count == 0)
        {
            return true;
        }
        var text = new StringBuilder();
        if (_dropped > 0)
        {
            text.Append("Warn :").Append(_dropped).Append(" log lines were dropped before this flush\n");
        }
        foreach (var line in _lines)
        {
            text.Append(line).Append('\n');
        }
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.AppendAllText(Path.Combine(dataFolder, fileName), text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!_failureReported)
            {
                // Straight to the debug log: reporting through the logger would feed the same buffer.
                DebugLog.Warning($"Could not write the log file {fileName}: {e.Message}");
                _failureReported = true;
            }
            return false;
        }
        _lines.Clear();
        _dropped = 0;
        _failureReported = false;
        return true;
    }
}
