using Pembrik.Common.Framework;

namespace Pembrik.Features.Haptics;

/// <summary>The haptic feedback felt on physics contacts.</summary>
public class HapticFeedbackFixedStepSystem : InjectableFeature
{
    public HapticFeedbackFixedStepSystem(Contexts contexts)
        : base("Haptic Feedback Fixed Step System")
    {
        Add(new HapticFeedbackOnTrigerSystem(contexts));
    }
}
