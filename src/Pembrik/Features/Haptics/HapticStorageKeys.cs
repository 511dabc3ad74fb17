namespace Pembrik.Features.Haptics;

public static class HapticStorageKeys
{
    /// <summary>True when the player switched vibration off; a fresh install has it on.</summary>
    public const string HapticDisabled = "pbk.haptic";
}
