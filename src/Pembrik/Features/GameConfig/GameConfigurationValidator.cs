/*
 * Checks the game's configuration assets through the content validation context, which receives
 * the problems it finds. The first pass takes each configuration alone and looks for two configs
 * of one type and for empty slots. The second takes each A/B test map and looks in its default
 * configuration for the types listed as required. Only the default is held to that list, so other
 * configurations may be partial.
 */
using Pembrik.Content;
using Pembrik.Content.Configs;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Collectibles;
using Pembrik.Features.Haptics;
using Pembrik.Features.Input;
using Pembrik.Features.Offers;
using Pembrik.Features.Purchases;
using Pembrik.Features.Skins;

namespace Pembrik.Features.GameConfig;

/// <summary>
/// Each configuration asset is bound under its own type, so a configuration may hold one of each type; the
/// default configuration must hold every type the features need.
/// </summary>
public sealed class GameConfigurationValidator : IContentValidator
{
    /// <summary>
    /// A type added here becomes mandatory in the default configuration of each map.
    /// </summary>
    private static readonly Type[] RequiredTypes =
    [
        typeof(ZoneList), typeof(PlayerConfig), typeof(EnemyConfig),
        typeof(CharacterProgressionConfig), typeof(SetProgressionConfig), typeof(UpgradeTreeConfig),
        typeof(InputConfig), typeof(CollectibleConfig), typeof(HapticFeedbackConfig), typeof(SkinsConfig), typeof(OffersConfig), typeof(IAPConfig),
    ];

    public void Validate(ContentDatabase content, ValidationContext context)
    {
        foreach (var configuration in content.All<GameConfiguration>())
        {
            // The key is the runtime type; the null-conditional call lets an empty slot through to
            // the loop below, which names its index.
            context.Unique(configuration, nameof(GameConfiguration.configs), configuration.configs, c => c?.GetType());
            for (var i = 0; i < configuration.configs.Count; i++)
            {
                context.NotNull(configuration, $"{nameof(GameConfiguration.configs)}[{i}]", configuration.configs[i]);
            }
        }
        var maps = content.All<ABTestConfigMap>();
        if (maps.Count != 1)
        {
            // The first map is kept as the reference, so three maps give two reports.
            foreach (var extra in maps.Skip(1))
            {
                context.Report(extra, "", $"the game uses one {nameof(ABTestConfigMap)}; '{maps[0].name}' is the first");
            }
        }
        foreach (var map in maps)
        {
            foreach (var type in RequiredTypes)
            {
                // A derived config satisfies its base type, and an empty slot matches none.
                if (!map.defaultConfig.configs.Any(type.IsInstanceOfType))
                {
                    context.Report(map.defaultConfig, nameof(GameConfiguration.configs), $"holds no {type.Name}");
                }
            }
        }
    }
}
