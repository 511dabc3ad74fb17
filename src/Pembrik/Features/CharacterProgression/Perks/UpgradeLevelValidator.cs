using Pembrik.Common.Localization;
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
        foreach (var type in content.All<PerkTypeConfig>())
        {
            context.KnownSprite(type, nameof(type.iconUnlocked), type.iconUnlocked, optional: true);
            // The perk's value fills the text as {0}: any other placeholder, or a broken one, cannot be filled.
            var used = TextFormat.Placeholders(type.valueFormat, out var problem);
            if (used == null)
                context.Report(type, nameof(type.valueFormat), $"\"{type.valueFormat}\" is not a valid text: {problem}");
            else if (used.Any(index => index != 0))
                context.Report(type, nameof(type.valueFormat), $"\"{type.valueFormat}\" uses {TextFormat.Describe(used)}; only {{0}}, the perk's value, is filled in");
        }
    }
}
