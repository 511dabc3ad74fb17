using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>A perk names its type; a card-set perk names an existing item set.</summary>
public sealed class UpgradeLevelValidator : IContentValidator
{
    public void Validate(ContentDatabase content, ValidationContext context)
    {
        var sets = content.All<SetProgressionConfig>().FirstOrDefault()?.sets.Count ?? 0;
        foreach (var perk in content.All<UpgradeLevel>())
        {
            if (!context.NotNull(perk, nameof(perk.typeConfig), perk.typeConfig))
                continue;
            if (perk.typeConfig.type == BoostType.CardSet)
                context.InRange(perk, nameof(perk.boostValue), (int)perk.boostValue, 0, sets);
            context.NonNegative(perk, nameof(perk.price), perk.price);
        }
    }
}
