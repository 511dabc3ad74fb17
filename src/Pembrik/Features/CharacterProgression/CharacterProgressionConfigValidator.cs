using Pembrik.Content;

namespace Pembrik.Features.CharacterProgression;

/// <summary>Stat levels step by at least one and at least one character level is configured.</summary>
public sealed class CharacterProgressionConfigValidator : ContentValidator<CharacterProgressionConfig>
{
    protected override void Validate(CharacterProgressionConfig config, ValidationContext context)
    {
        if (config.maxStatsLevel < 1)
            context.Report(config, nameof(config.maxStatsLevel), $"must be at least 1 (is {config.maxStatsLevel})");
        context.NonNegative(config, nameof(config.basicStatLevelPrice), config.basicStatLevelPrice);
        context.NotEmpty(config, nameof(config.statsOnCharacterLevel), config.statsOnCharacterLevel);
    }
}
