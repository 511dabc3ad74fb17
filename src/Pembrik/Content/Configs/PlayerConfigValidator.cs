
/*
 * Checks each player config for positive base health and for spin time, run time and coin
 * multipliers that are not negative, reporting each breach to the context.
 */
namespace Pembrik.Content.Configs;

/// <summary>The player needs health to start a run, and timings cannot run backwards.</summary>
public sealed class PlayerConfigValidator : ContentValidator<PlayerConfig>
{
    protected override void Validate(PlayerConfig config, ValidationContext context)
    {
        // The null check must stay on the left: when it fails, && skips the read of maxHP, which
        // would otherwise throw. A maxHP of 0 is reported, 1 passes.
        if (context.NotNull(config, nameof(PlayerConfig.baseStats), config.baseStats) && config.baseStats.maxHP <= 0)
        {
            context.Report(config, "baseStats.maxHP", $"must be above 0 (is {config.baseStats.maxHP})");
        }
        context.NonNegative(config, nameof(PlayerConfig.spinningTime), config.spinningTime);
        context.NonNegative(config, nameof(PlayerConfig.playerRunTime), config.playerRunTime);
        context.NonNegative(config, nameof(PlayerConfig.coinsMultiplierForSuccess), config.coinsMultiplierForSuccess);
        context.NonNegative(config, nameof(PlayerConfig.coinsMultiplierForFailure), config.coinsMultiplierForFailure);
    }
}
