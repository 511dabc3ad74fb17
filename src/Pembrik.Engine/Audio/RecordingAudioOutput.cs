namespace Pembrik.Engine.Audio;

/// <summary>
/// Mixes exactly what a sound card would be sent, by the same voice rules, and keeps it: for listening to a run
/// without an audio device (written as a WAV file) and for checking in tests what a player would hear.
/// </summary>
public sealed class RecordingAudioOutput : MixingAudioOutput
{
    private readonly List<short> samples = [];
    private short[] chunk = new short[1024];
    private double pendingFrames;

    /// <summary>Nothing is heard aloud; what would be heard is in <see cref="Samples"/>.</summary>
    public override bool HasDevice => false;

    /// <summary>The whole mix so far, 16-bit mono at the engine's rate.</summary>
    public IReadOnlyList<short> Samples => samples;

    /// <summary>Seconds of sound recorded.</summary>
    public double Duration => samples.Count / (double)Mixer.OutputRate;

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
        foreach (var sample in span)
        {
            samples.Add(sample);
        }
    }

    /// <summary>The samples between two times of the recording, in seconds.</summary>
    public short[] Slice(double fromSeconds, double toSeconds)
    {
        var from = Math.Clamp((int)(fromSeconds * Mixer.OutputRate), 0, samples.Count);
        var to = Math.Clamp((int)(toSeconds * Mixer.OutputRate), from, samples.Count);
        return samples.GetRange(from, to - from).ToArray();
    }

    public void WriteWav(string path) => WavWriter.Write(path, samples.ToArray(), Mixer.OutputRate);
}
