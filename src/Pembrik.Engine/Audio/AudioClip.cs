/*
 * Holds a clip's samples and reads them as mono floats at fractional positions. SampleAt picks the
 * two neighbouring frames, has FrameValue scale and average each one, and blends between them.
 */
namespace Pembrik.Engine.Audio;

/// <summary>Sound data in memory: interleaved signed 16-bit samples.</summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, short[] samples, int sampleRate = AudioFormat.SampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be positive.");
        }
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Only mono and stereo clips are supported.");
        }
        Name = name;
        // The array is kept, not copied, so later writes to it by the caller change the clip.
        this._samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Samples per channel.</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Length in seconds at the clip's own rate.</summary>
    public double Length => (double)Frames / SampleRate;

    /// <summary>The clip's value at a fractional frame, channels averaged, linearly interpolated, in -1..1.</summary>
    internal float SampleAt(double frame)
    {
        var frames = Frames;
        if (frames == 0)
        {
            return 0f;
        }
        var i = (int)frame;
        // Past the end both neighbours become the last frame, so the blend holds its value
        // whatever t is.
        if (i >= frames)
        {
            i = frames - 1;
        }
        var next = i + 1 < frames ? i + 1 : i;
        var t = (float)(frame - i);
        var a = FrameValue(i);
        var b = FrameValue(next);
        // Frame 2.25 between values 0.4 and 0.8 gives 0.5.
        return a + (b - a) * t;
    }

    private float FrameValue(int frame)
    {
        if (Channels == 1)
        {
            return _samples[frame] / 32768f;
        }
        var at = frame * 2;
        // Dividing by twice 32768 averages and scales in one step: 16384 and 0 give 0.25. An
        // unpaired last sample is never reached, because Frames rounds down.
        return (_samples[at] + _samples[at + 1]) / 65536f;
    }
}
