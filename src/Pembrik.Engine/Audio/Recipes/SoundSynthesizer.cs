namespace Pembrik.Engine.Audio.Recipes;

/// <summary>
/// Turns a recipe into 16-bit mono PCM. Noise is drawn from a generator seeded by the sound's name,
/// so a recipe always yields the same samples on every machine and run.
/// </summary>
public static class SoundSynthesizer
{
    public static AudioClip Synthesize(SoundRecipe recipe, int sampleRate = AudioFormat.SampleRate)
    {
        if (recipe.File is not null)
        {
            throw new ArgumentException($"Sound '{recipe.Name}' is loaded from '{recipe.File}', not synthesised.", nameof(recipe));
        }
        var total = (int)Math.Round(recipe.Duration * sampleRate);
        var mix = new float[total];
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var random = new Random(Seed(recipe.Name, i));
            RenderLayer(recipe.Layers[i], mix, sampleRate, random);
        }
        var samples = new short[total];
        for (var i = 0; i < total; i++)
        {
            samples[i] = (short)(Math.Clamp(mix[i] * recipe.Volume, -1f, 1f) * 32767f);
        }
        return new AudioClip(recipe.Name, samples, sampleRate);
    }

    private static void RenderLayer(SoundLayer layer, float[] mix, int sampleRate, Random random)
    {
        foreach (var note in layer.Notes)
        {
            if (note.Rest)
            {
                continue;
            }
            var first = (int)Math.Round((layer.Start + note.Start) * sampleRate);
            var count = (int)Math.Round(note.Length * sampleRate);
            var phase = 0.0;
            var held = 0f;
            for (var n = 0; n < count && first + n < mix.Length; n++)
            {
                var t = (float)n / sampleRate;
                var frequency = FrequencyAt(layer, note, t);
                var previous = phase;
                phase += frequency / sampleRate;
                phase -= Math.Floor(phase);
                float value;
                if (layer.Wave == Waveform.Noise)
                {
                    // Sample-and-hold at the note's frequency gives pitched noise; with none, plain white noise.
                    if (frequency <= 0f || phase < previous || n == 0)
                    {
                        held = NextNoise(random);
                    }
                    value = held;
                }
                else
                {
                    value = Wave(layer.Wave, (float)phase);
                    if (layer.Noise > 0f)
                    {
                        value = value * (1f - layer.Noise) + NextNoise(random) * layer.Noise;
                    }
                }
                mix[first + n] += value * layer.Volume * layer.Envelope.GainAt(t, note.Length);
            }
        }
    }

    private static float FrequencyAt(SoundLayer layer, Note note, float t)
    {
        if (layer.FrequencyEnd is not { } end || note.Frequency <= 0f)
        {
            return note.Frequency;
        }
        // An exponential sweep sounds like an even glide in pitch; a linear one rushes at the top.
        return note.Frequency * MathF.Pow(end / note.Frequency, t / note.Length);
    }

    private static float Wave(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => 0f,
    };

    private static float NextNoise(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);

    /// <summary>FNV-1a of the name and layer; string.GetHashCode differs per process, which would make noise differ per run.</summary>
    private static int Seed(string name, int layer)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        hash = (hash ^ (uint)layer) * 16777619u;
        return (int)(hash & 0x7FFFFFFF);
    }
}
