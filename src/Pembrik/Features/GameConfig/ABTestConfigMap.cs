using Pembrik.Common.AbTests;
using Pembrik.Content;
using Pembrik.Engine.Storage;

namespace Pembrik.Features.GameConfig;

/// <summary>
/// Decides once at start-up which configuration the game uses: the default, or the default patched by the
/// variant of the forced or stored cohort.
/// </summary>
public sealed class ABTestConfigMap : ConfigAsset, IABTestConfigMap
{
    /// <summary>The stored development override of the cohort.</summary>
    public const string DebugCohortKey = ABTestKeys.DebugCohort;

    /// <summary>When set, the default configuration is used unmerged, whatever the cohort.</summary>
    public bool forceDefault;

    /// <summary>When set, this variant is used whatever the stored cohort.</summary>
    public ConfigVariant? forcedVariant;

    public GameConfiguration defaultConfig = new();

    public List<ConfigVariant> variants = new();

    private IPlayerSettings? _settings;

    /// <summary>The stored settings the cohort override is read from; without them no cohort is stored.</summary>
    public void Init(IPlayerSettings playerSettings) => _settings = playerSettings;

    /// <summary>The variant of the current cohort, or none.</summary>
    public ConfigVariant? CurrentVariant
    {
        get
        {
            if (forcedVariant != null)
            {
                return forcedVariant;
            }
            var cohort = GetKestrelCohortName();
            if (string.IsNullOrEmpty(cohort))
            {
                return null;
            }
            return variants.Find(v => string.Equals(v.name, cohort, StringComparison.Ordinal));
        }
    }

    /// <summary>The configuration used at start-up.</summary>
    public GameConfiguration GetGameConfig() => forceDefault ? defaultConfig : MergeVariant(CurrentVariant);

    /// <summary>The cohort's configuration, ignoring <see cref="forceDefault"/>.</summary>
    public GameConfiguration GetGameConfiguration() => MergeVariant(CurrentVariant);

    public string? GetKestrelCohortName() =>
        _settings != null && _settings.HasKey(DebugCohortKey) ? _settings.GetString(DebugCohortKey) : null;

    /// <summary>
    /// A clone of the default with the variant's overrides put in place of the entries of exactly the same type;
    /// the default itself when there is no variant. The default asset is never changed.
    /// </summary>
    public GameConfiguration MergeVariant(ConfigVariant? variant)
    {
        if (variant == null)
        {
            return defaultConfig;
        }
        var merged = defaultConfig.CloneAs(variant.name);
        foreach (var replacement in variant.overrides)
        {
            if (replacement == null)
            {
                continue;
            }
            var index = merged.configs.FindIndex(c => c.GetType() == replacement.GetType());
            if (index >= 0)
            {
                merged.configs[index] = replacement;
            }
        }
        return merged;
    }

    public static bool IsControlGroup(string cohortName) => cohortName.Contains("Control", StringComparison.Ordinal);

    public IReadOnlyList<string> VariantNames => variants.ConvertAll(v => v.name);

    public string DefaultConfigName => defaultConfig.name;

    IGameConfiguration IABTestConfigMap.GetGameConfig() => GetGameConfig();
}
