/*
 * Groups six haptic systems into one feature, handing each the same contexts.
 */
using Pembrik.Common.Framework;

namespace Pembrik.Features.Haptics;

/// <summary>The haptic feedback of stage ends, spins, points and item picks.</summary>
public class HapticFeedbackVariableStepSystem : InjectableFeature
{
    public HapticFeedbackVariableStepSystem(Contexts contexts)
        : base("Haptic Feedback Variable Step System")
    {
        Add(new HapticFeedbackOnStageEndSystem(contexts));
        // Loads the stored switch into the meta context, where PackageHapticFeedbackService checks
        // it before playing a pattern.
        Add(new InitHapticFeedbackSystem(contexts));
        Add(new HapticFeedbackOnSpinSystem(contexts));
        Add(new HapticFeedbackOnBonusPointsSystem(contexts));
        Add(new HapticFeedbackOnAllPointsCollectedSystem(contexts));
        Add(new HapticFeedbackItemChosenSystem(contexts));
    }
}
