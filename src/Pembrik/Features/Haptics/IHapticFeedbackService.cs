namespace Pembrik.Features.Haptics;

/// <summary>The vibration patterns the game asks for.</summary>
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

/// <summary>Plays a vibration pattern, or nothing where the device has none.</summary>
public interface IHapticFeedbackService
{
    void Haptic(HapticFeedbcakType type);
}

/// <summary>The bound service: a desktop has no vibration, so it plays nothing.</summary>
public sealed class DummyHapticFeedbackService : IHapticFeedbackService
{
    public void Haptic(HapticFeedbcakType type)
    {
    }
}
