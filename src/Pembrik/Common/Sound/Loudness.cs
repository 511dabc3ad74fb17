using Pembrik.Engine.Audio;

namespace Pembrik.Common.Sound;

/// <summary>
/// Perceived loudness (what a volume slider shows) against the amplitude sources play at:
/// amplitude = loudness ^ log4(10), so half loudness is about a third of the amplitude.
/// </summary>
public static class Loudness
{
    public static class Exponents
    {
        public static readonly float set = (float)(Math.Log(10) / Math.Log(4));
        public static readonly float get = 1f / set;
    }

    public static float GetLoudness(AudioSource source) => MathF.Pow(source.Volume, Exponents.get);

    /// <returns>The amplitude stored on the source.</returns>
    public static float SetLoudness(AudioSource source, float loudness)
    {
        var amplitude = ToAmplitude(loudness);
        source.Volume = amplitude;
        return amplitude;
    }

    public static float GetListener(AudioRuntime audio) => MathF.Pow(audio.ListenerVolume, Exponents.get);

    public static void SetListener(AudioRuntime audio, float loudness) => audio.ListenerVolume = ToAmplitude(loudness);

    public static float ToAmplitude(float loudness) => MathF.Pow(Math.Clamp(loudness, 0f, 1f), Exponents.set);
}
