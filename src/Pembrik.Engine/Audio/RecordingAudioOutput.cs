namespace Pembrik.Engine.Audio;

/// <summary>
/// Mixes exactly what a sound card would be sent, by the same voice rules, and keeps it: in memory, for checking in
/// tests what a player would hear, or in a WAV file, for listening afterwards to a run on a machine without an audio
/// device (the file is brought up to date about once a second).
/// </summary>
public sealed class RecordingAudioOutput : MixingAudioOutput
{
    private readonly List<short> _samples = [];
    private readonly WavWriter? _file;
    private short[] _chunk = new short[1024];
    private double _pendingFrames;
    private long _recordedFrames;
    private long _lastFlush;

    /// <param name="path">Where to write the recording; none keeps it in <see cref="Samples"/>.</param>
    public RecordingAudioOutput(string? path = null)
    {
        if (path != null)
        {
            _file = new WavWriter(path, Mixer.OutputRate);
        }
    }

    /// <summary>Nothing is heard aloud; what would be heard is recorded.</summary>
    public override bool HasDevice => false;

    /// <summary>The whole mix so far, 16-bit mono at the engine's rate (empty when recording to a file).</summary>
    public IReadOnlyList<short> Samples => _samples;

    /// <summary>Seconds of sound recorded.</summary>
    public double Duration => _recordedFrames / (double)Mixer.OutputRate;

    public int SampleRate => Mixer.OutputRate;

    public override void Update(double elapsedSeconds)
    {
        if (elapsedSeconds <= 0)
        {
            return;
        }
        // Whole frames only; the remainder waits for the next update so the recording keeps real time.
        _pendingFrames += elapsedSeconds * Mixer.OutputRate;
        var frames = (int)_pendingFrames;
        _pendingFrames -= frames;
        if (_chunk.Length < frames)
        {
            _chunk = new short[frames];
        }
        var span = _chunk.AsSpan(0, frames);
        Mixer.Mix(span);
        _recordedFrames += frames;
        if (_file != null)
        {
            _file.Write(span);
            if (_recordedFrames - _lastFlush >= Mixer.OutputRate)
            {
                _file.Flush();
                _lastFlush = _recordedFrames;
            }
            return;
        }
        foreach (var sample in span)
        {
            _samples.Add(sample);
        }
    }

    /// <summary>The samples between two times of an in-memory recording, in seconds.</summary>
    public short[] Slice(double fromSeconds, double toSeconds)
    {
        var from = Math.Clamp((int)(fromSeconds * Mixer.OutputRate), 0, _samples.Count);
        var to = Math.Clamp((int)(toSeconds * Mixer.OutputRate), from, _samples.Count);
        return _samples.GetRange(from, to - from).ToArray();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        _file?.Dispose();
    }
}
