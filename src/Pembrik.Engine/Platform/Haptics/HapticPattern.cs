namespace Pembrik.Engine.Platform.Haptics;

/// <summary>The vibration patterns a haptics device knows; <see cref="None"/> vibrates not at all.</summary>
public enum HapticPattern
{
    None,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Success,
    Failure,
    Selection,
    Warning,
}
