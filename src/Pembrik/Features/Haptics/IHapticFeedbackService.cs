namespace Pembrik.Features.Haptics;

/// <summary>Plays a vibration pattern, or nothing where there is no vibration or the player switched it off.</summary>
public interface IHapticFeedbackService
{
    void Haptic(HapticFeedbcakType type);
}
