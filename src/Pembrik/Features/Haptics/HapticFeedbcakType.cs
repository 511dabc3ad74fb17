namespace Pembrik.Features.Haptics;

/// <summary>The vibration patterns game events ask for.</summary>
public enum HapticFeedbcakType
{
    LightImpact = 0,
    MediumImpact = 1,
    HeavyImpact = 2,
    Success = 3,
    Failure = 4,
    Selection = 5,
    Warning = 6,
}
