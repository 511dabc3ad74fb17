namespace Pembrik.Features.Haptics;

/// <summary>Vibrates never: the service of a normal desktop run, which has no motor to drive.</summary>
public sealed class DummyHapticFeedbackService : IHapticFeedbackService
{
    public void Haptic(HapticFeedbcakType type)
    {
    }
}
