namespace Pembrik.Common.AbTests;

/// <summary>
/// What the AB-test wiring needs of the configuration map: the configuration for the current cohort,
/// the cohort, and the names offered when forcing one.
/// </summary>
public interface IABTestConfigMap
{
    /// <summary>The game configuration of the current cohort (the default when no variant matches).</summary>
    IGameConfiguration GetGameConfig();

    /// <summary>The forced cohort stored under <see cref="ABTestKeys.DebugCohort"/>, or none.</summary>
    string? GetKestrelCohortName();

    /// <summary>The variants' names, in list order.</summary>
    IReadOnlyList<string> VariantNames { get; }

    string DefaultConfigName { get; }
}

/// <summary>A game configuration: the configuration assets features receive by their type.</summary>
public interface IGameConfiguration
{
    IReadOnlyList<object> configs { get; }
}

public static class ABTestKeys
{
    /// <summary>The forced cohort; written straight to the stored settings, not through the storage service.</summary>
    public const string DebugCohort = "pbk.debugCohort";
}
