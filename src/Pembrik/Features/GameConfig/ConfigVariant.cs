using Pembrik.Content;

namespace Pembrik.Features.GameConfig;

/// <summary>
/// The configuration of one AB-test cohort, named after the cohort: assets that replace the default's entries
/// of the same concrete type. A variant can replace assets, never add one.
/// </summary>
public sealed class ConfigVariant : ConfigAsset
{
    public List<ConfigAsset?> overrides = new();
}
