namespace Pembrik.Features.Perks;

/// <summary>One purchasable or awarded perk level.</summary>
public sealed class UpgradeLevel
{
    public required PerkTypeConfig typeConfig { get; init; }

    /// <summary>The size of the boost.</summary>
    public float boostValue { get; init; }

    /// <summary>The price in coins.</summary>
    public int price { get; init; }
}
