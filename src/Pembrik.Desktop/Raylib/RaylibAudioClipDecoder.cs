using Pembrik.Engine.Audio;
using Raylib_cs;

// Not "Pembrik.Desktop.Raylib": a namespace of that name would hide Raylib_cs.Raylib from all of Pembrik.Desktop.
namespace Pembrik.Desktop.RaylibBackend;

/// <summary>Decodes OGG (and the other formats Raylib reads) into the engine's 16-bit mono clips.</summary>
public sealed unsafe class RaylibAudioClipDecoder : IAudioClipDecoder
{
    public bool CanDecode(string extension) => extension is ".ogg" or ".mp3" or ".flac" or ".qoa";

    public AudioClip? Decode(string path, string clipName)
    {
        var wave = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(wave))
        {
            return null;
        }
        try
        {
            Raylib.WaveFormat(ref wave, AudioFormat.SampleRate, AudioFormat.BitsPerSample, AudioFormat.Channels);
            var samples = new ReadOnlySpan<short>(wave.Data, checked((int)wave.SampleCount)).ToArray();
            return new AudioClip(clipName, samples);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
