namespace Pembrik.Engine.Audio;

/// <summary>
/// Mixes exactly what a sound card would be sent, by the same voice rules, and keeps it: in memory, for checking in
/// tests what a player would hear, or in a WAV file, for listening afterwards to a run on a machine without an audio
/// device (the file is brought up to date about once a second).
/// </summary>
public sealed class RecordingAudioOutput : MixingAudioOutput
{
    private readonly List<short> samples = [];
    private readonly WavWriter? file;
    private short[] chunk = new short[1024];
    private double pendingFrames;
    private long recordedFrames;
    private long lastFlush;

    /// <param name="path">Where to write the recording; none keeps it in <see cref="Samples"/>.</param>
    public RecordingAudioOutput(string? path = null)
    {
        if (path != null)
        {
            file = new WavWriter(path, Mixer.OutputRate);
        }
    }

    /// <summary>Nothing is heard aloud; what would be heard is recorded.</summary>
    public override bool HasDevice => false;

    /// <summary>The whole mix so far, 16-bit mono at the engine's rate (empty when recording to a file).</summary>
    public IReadOnlyList<short> Samples => samples;

    /// <summary>Seconds of sound recorded.</summary>
    public double Duration => recordedFrames / (double)Mixer.OutputRate;

    public int SampleRate => Mixer.OutputRate;

    public override void Update(double elapsedSeconds)
    {
        if (elapsedSeconds <= 0)
        {
            return;
        }
        // Whole frames only; the remainder waits for the next update so the recording keeps real time.
        pendingFrames += elapsedSeconds * Mixer.OutputRate;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        if (chunk.Length < frames)
        {
            chunk = new short[frames];
        }
        var span = chunk.AsSpan(0, frames);
        Mixer.Mix(span);
        recordedFrames += frames;
        if (file != null)
        {
            file.Write(span);
            if (recordedFrames - lastFlush >= Mixer.OutputRate)
            {
                file.Flush();
                lastFlush = recordedFrames;
            }
            return;
        }
        foreach (var sample in span)
        {
            samples.Add(sample);
        }
    }

    /// <summary>The samples between two times of an in-memory recording, in seconds.</summary>
    public short[] Slice(double fromSeconds, double toSeconds)
    {
        var from = Math.Clamp((int)(fromSeconds * Mixer.OutputRate), 0, samples.Count);
        var to = Math.Clamp((int)(toSeconds * Mixer.OutputRate), from, samples.Count);
        return samples.GetRange(from, to - from).ToArray();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        file?.Dispose();
    }
}
