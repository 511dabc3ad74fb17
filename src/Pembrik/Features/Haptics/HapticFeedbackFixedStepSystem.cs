using Pembrik.Common.Framework;

namespace Pembrik.Features.Haptics;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class HapticFeedbackFixedStepSystem : InjectableFeature
{
    public HapticFeedbackFixedStepSystem(Contexts contexts)
        : base("Haptic Feedback Fixed Step System")
    {
    }
}
