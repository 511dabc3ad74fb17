namespace Pembrik.Engine.Audio.Recipes;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

/// <summary>Attack, decay, sustain level and release of one tone, in seconds (sustain is a level 0..1).</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Default = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>Gain at <paramref name="t"/> seconds into a tone lasting <paramref name="length"/> seconds; it reaches 0 at the end.</summary>
    public float GainAt(float t, float length)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }
        float gain;
        if (t < Attack)
        {
            gain = t / Attack;
        }
        else if (t < Attack + Decay)
        {
            gain = 1f + (Sustain - 1f) * ((t - Attack) / Decay);
        }
        else
        {
            gain = Sustain;
        }
        var untilEnd = length - t;
        if (untilEnd < Release)
        {
            gain *= untilEnd / Release;
        }
        return gain;
    }
}

/// <summary>One tone of a layer held for a time from a start; a noise tone of frequency 0 is plain white noise.</summary>
public readonly record struct Note(float Start, float Length, float Frequency, bool Rest = false);

/// <summary>
/// One voice of a recipe: a waveform playing either one tone (optionally swept from
/// <see cref="Frequency"/> to <see cref="FrequencyEnd"/>) or a sequence of notes, each shaped by the envelope.
/// </summary>
public sealed record SoundLayer(
    Waveform Wave,
    float Start,
    float Volume,
    float Noise,
    Envelope Envelope,
    IReadOnlyList<Note> Notes,
    float? FrequencyEnd)
{
    public float End => Notes.Count == 0 ? Start : Start + Notes[^1].Start + Notes[^1].Length;
}

/// <summary>A named sound: layers mixed together, or a file to load instead.</summary>
public sealed record SoundRecipe(string Name, float Volume, bool Loop, float? Length, IReadOnlyList<SoundLayer> Layers, string? File)
{
    /// <summary>Seconds of sound the layers make (or the explicit length, which loops rely on).</summary>
    public float Duration => Length ?? (Layers.Count == 0 ? 0f : Layers.Max(l => l.End));
}
