namespace Pembrik.Engine.Audio;

/// <summary>
/// Conversion between mixer decibels and linear gain. -80 dB and below count as silence, so a
/// slider at its minimum (or a muted channel written as -80) is truly silent rather than very quiet.
/// </summary>
public static class Decibels
{
    public const float Silent = -80f;

    /// <summary>The loudest gain the mixer accepts; above it clipping is almost certain.</summary>
    public const float Max = 20f;

    public static float ToLinear(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= Silent)
        {
            return 0f;
        }
        return MathF.Pow(10f, MathF.Min(decibels, Max) / 20f);
    }

    public static float FromLinear(float linear)
    {
        if (float.IsNaN(linear) || linear <= 0f)
        {
            return Silent;
        }
        return Math.Clamp(20f * MathF.Log10(linear), Silent, Max);
    }
}
