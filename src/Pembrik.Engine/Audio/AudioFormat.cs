namespace Pembrik.Engine.Audio;

/// <summary>The one format the engine mixes in: 16-bit mono at 44.1 kHz.</summary>
public static class AudioFormat
{
    public const int SampleRate = 44100;
    public const int BitsPerSample = 16;
    public const int Channels = 1;
}
