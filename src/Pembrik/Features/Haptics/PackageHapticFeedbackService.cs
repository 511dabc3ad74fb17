using Pembrik.Engine.Platform.Haptics;

namespace Pembrik.Features.Haptics;

/// <summary>Plays each pattern on the haptics device unless the player has switched vibration off.</summary>
public sealed class PackageHapticFeedbackService(Contexts contexts, IHapticsDevice device) : IHapticFeedbackService
{
    public void Haptic(HapticFeedbcakType type)
    {
        if (contexts.meta.isHapticDisabled)
            return;
        device.Play(HapticFeedbackTypeToPackageType(type));
    }

    /// <summary>Name for name; anything else is the device's pattern of no vibration.</summary>
    public static HapticPattern HapticFeedbackTypeToPackageType(HapticFeedbcakType type) => type switch
    {
        HapticFeedbcakType.LightImpact => HapticPattern.LightImpact,
        HapticFeedbcakType.MediumImpact => HapticPattern.MediumImpact,
        HapticFeedbcakType.HeavyImpact => HapticPattern.HeavyImpact,
        HapticFeedbcakType.Success => HapticPattern.Success,
        HapticFeedbcakType.Failure => HapticPattern.Failure,
        HapticFeedbcakType.Selection => HapticPattern.Selection,
        HapticFeedbcakType.Warning => HapticPattern.Warning,
        _ => HapticPattern.None,
    };
}
