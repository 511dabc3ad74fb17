using Pembrik.Common.Framework;

namespace Pembrik.Features.Haptics;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class HapticFeedbackVariableStepSystem : InjectableFeature
{
    public HapticFeedbackVariableStepSystem(Contexts contexts)
        : base("Haptic Feedback Variable Step System")
    {
    }
}
