using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>The perks shown in the upgrade tree, in order.</summary>
public sealed class UpgradeTreeConfig : ConfigAsset
{
    public List<UpgradeLevel> tree = new();
}
