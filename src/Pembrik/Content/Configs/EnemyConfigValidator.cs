
namespace Pembrik.Content.Configs;

/// <summary>Enemies step from their start to the attack position, so they need at least one step and a speed.</summary>
public sealed class EnemyConfigValidator : ContentValidator<EnemyConfig>
{
    protected override void Validate(EnemyConfig config, ValidationContext context)
    {
        context.InRange(config, nameof(EnemyConfig.stepCount), config.stepCount, 1, int.MaxValue);
        // At no speed there is no walk to show: enemies would jump from step to step.
        if (!(config.movementSpeed > 0))
            context.Report(config, nameof(EnemyConfig.movementSpeed), $"must be above 0 (is {config.movementSpeed})");
        context.NonNegative(config, nameof(EnemyConfig.dropDuration), config.dropDuration);
        context.NonNegative(config, nameof(EnemyConfig.collectDelay), config.collectDelay);
        context.NonNegative(config, nameof(EnemyConfig.collectDuration), config.collectDuration);
    }
}
