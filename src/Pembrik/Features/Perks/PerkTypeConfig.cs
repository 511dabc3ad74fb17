namespace Pembrik.Features.Perks;

/// <summary>Configuration of one perk kind.</summary>
public sealed class PerkTypeConfig
{
    public BoostType type { get; init; }
}
