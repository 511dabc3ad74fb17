namespace Pembrik.Engine.Tweening;

/// <summary>Shape knobs of the Back and Elastic eases; the other eases ignore them.</summary>
/// <param name="Overshoot">How far Back eases swing past their ends.</param>
/// <param name="Amplitude">Elastic swing size; values under 1 are treated as 1 so the ease still reaches its end.</param>
/// <param name="Period">Elastic oscillation period; 0 picks the usual default for the ease.</param>
public readonly record struct EaseParameters(float Overshoot, float Amplitude, float Period)
{
    public const float DefaultOvershoot = 1.70158f;

    public static EaseParameters Default => new(DefaultOvershoot, 1f, 0f);
}
