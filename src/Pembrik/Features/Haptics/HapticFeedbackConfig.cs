using Pembrik.Content;

namespace Pembrik.Features.Haptics;

/// <summary>When the ticks of a spinning board are felt: the first after a delay, the rest a fixed step apart.</summary>
public sealed class HapticFeedbackConfig : ConfigAsset
{
    /// <summary>Seconds from the spin request to the first tick.</summary>
    [Bounds(0, Limits.Seconds)]
    public float delayBeforeSpinHaptics = 0.5f;

    /// <summary>Seconds between ticks; must be above 0.</summary>
    [Bounds(0, Limits.Seconds)]
    public float delayBetweenSpinHaptics = 0.5f;
}
