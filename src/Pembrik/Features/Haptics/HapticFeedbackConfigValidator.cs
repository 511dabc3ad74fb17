using Pembrik.Content;

namespace Pembrik.Features.Haptics;

/// <summary>The spin's ticks are counted by dividing by their step, so the step cannot be 0.</summary>
public sealed class HapticFeedbackConfigValidator : ContentValidator<HapticFeedbackConfig>
{
    protected override void Validate(HapticFeedbackConfig config, ValidationContext context)
    {
        context.NonNegative(config, nameof(HapticFeedbackConfig.delayBeforeSpinHaptics), config.delayBeforeSpinHaptics);
        if (!(config.delayBetweenSpinHaptics > 0))
            context.Report(config, nameof(HapticFeedbackConfig.delayBetweenSpinHaptics), $"must be above 0 (is {config.delayBetweenSpinHaptics})");
    }
}
