using Pembrik.Content;

namespace Pembrik.Content.Configs;

/// <summary>Enemies step from their start to the attack position, so they need at least one step.</summary>
public sealed class EnemyConfigValidator : ContentValidator<EnemyConfig>
{
    protected override void Validate(EnemyConfig config, ValidationContext context)
    {
        context.InRange(config, nameof(EnemyConfig.stepCount), config.stepCount, 1, int.MaxValue);
        context.NonNegative(config, nameof(EnemyConfig.dropDuration), config.dropDuration);
        context.NonNegative(config, nameof(EnemyConfig.collectDelay), config.collectDelay);
        context.NonNegative(config, nameof(EnemyConfig.collectDuration), config.collectDuration);
    }
}
