/*
 * Loads a file as a native Raylib wave, converts it to the engine's sample format and copies it
 * into a managed clip, giving null when loading fails.
 */
using Pembrik.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pembrik.Desktop.Raylib;

/// <summary>Decodes OGG (and the other formats Raylib reads) into the engine's 16-bit mono clips.</summary>
public sealed unsafe class RaylibAudioClipDecoder : IAudioClipDecoder
{
    public bool CanDecode(string extension) => extension is ".ogg" or ".mp3" or ".flac" or ".qoa";

    public AudioClip? Decode(string path, string clipName)
    {
        var wave = LoadWave(path);
        if (!IsWaveValid(wave))
        {
            return null;
        }
        try
        {
            WaveFormat(ref wave, AudioFormat.SampleRate, AudioFormat.BitsPerSample, AudioFormat.Channels);
            // Copied before the finally block frees the native samples; with one channel, the
            // wave's frame count is also its number of shorts.
            var samples = new ReadOnlySpan<short>(wave.Data, checked((int)wave.SampleCount)).ToArray();
            return new AudioClip(clipName, samples);
        }
        finally
        {
            UnloadWave(wave);
        }
    }
}
