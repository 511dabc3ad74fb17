
namespace Pembrik.Content.Configs;

/// <summary>
/// One perk: a type, a bonus and a price. Perks are compared by identity, so each is an asset of its own
/// and the character levels and the upgrade tree refer to the same instance by name.
/// </summary>
public sealed class UpgradeLevel : ConfigAsset
{
    public PerkTypeConfig typeConfig = null!;

    /// <summary>The bonus; for a card-set perk, the index of an item set of the set progression.</summary>
    [Bounds(-Limits.Strength, Limits.Strength)]
    public float boostValue;

    /// <summary>The price in coins.</summary>
    [Bounds(0, Limits.Money)]
    public int price;
}
