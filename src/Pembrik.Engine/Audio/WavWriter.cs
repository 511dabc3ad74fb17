/*
 * Streams 16-bit samples to a WAVE file whose header is rewritten as the data grows. The
 * constructor writes a header for zero bytes, Write appends samples and counts them, and Flush
 * writes the header again with the current count. Dispose flushes a last time, so the sizes are
 * right only after one of those two calls. The static Write does the whole sequence for samples
 * already in memory.
 */
using System.Buffers.Binary;

namespace Pembrik.Engine.Audio;

/// <summary>
/// Writes 16-bit PCM as a RIFF WAVE file, the format <see cref="WavReader"/> reads back, growing as samples come.
/// The header is brought up to date on every <see cref="Flush"/>, so a file cut short by a crash still plays up to
/// the last flush.
/// </summary>
public sealed class WavWriter : IDisposable
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header; the samples start
    /// right after.
    /// </summary>
    private const int HeaderBytes = 44;

    private readonly FileStream _stream;
    private readonly int _sampleRate;
    private readonly byte[] _buffer = new byte[4096];
    private long _dataBytes;
    private bool _disposed;

    public WavWriter(string path, int sampleRate = AudioFormat.SampleRate)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        this._sampleRate = sampleRate;
        // An existing file is emptied. Others may open the file for reading while it grows.
        _stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        // Leaves the stream just past the header, where the first samples go.
        WriteHeader();
    }

    public void Write(ReadOnlySpan<short> samples)
    {
        while (!samples.IsEmpty)
        {
            // The buffer takes 2048 samples at a time, so 5000 go out as 2048, 2048 and 904.
            var count = Math.Min(samples.Length, _buffer.Length / sizeof(short));
            for (var i = 0; i < count; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(i * sizeof(short)), samples[i]);
            }
            _stream.Write(_buffer, 0, count * sizeof(short));
            _dataBytes += count * sizeof(short);
            samples = samples[count..];
        }
    }

    public void Flush()
    {
        // WriteHeader leaves the stream at byte 44; without going back to the end, the next Write
        // would overwrite the first samples.
        var end = _stream.Position;
        WriteHeader();
        _stream.Position = end;
        _stream.Flush();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        // Set before the flush, so a second call does nothing even if the flush throws.
        _disposed = true;
        Flush();
        _stream.Dispose();
    }

    public static void Write(string path, ReadOnlySpan<short> samples, int sampleRate = AudioFormat.SampleRate)
    {
        using var writer = new WavWriter(path, sampleRate);
        writer.Write(samples);
    }

    private void WriteHeader()
    {
        const int channels = AudioFormat.Channels;
        const int blockAlign = channels * sizeof(short);
        Span<byte> header = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        // Counts all that follows this field: 1000 data bytes give 1036. The long sum is capped,
        // since a plain cast could turn negative.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], (int)Math.Min(int.MaxValue, HeaderBytes - 8 + _dataBytes));
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], _sampleRate);
        // Bytes per second, from the bytes of one frame across its channels.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], _sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], AudioFormat.BitsPerSample);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], (int)Math.Min(int.MaxValue, _dataBytes));
        _stream.Position = 0;
        _stream.Write(header);
    }
}
