using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Features.CharacterProgression.Perks;

namespace Pembrik.Features.UpgradeTree;

/// <summary>The value a perk shows: the number of items of the set it unlocks, or its bonus from the tree.</summary>
public static class PerkText
{
    public static string Format(PerksService perks, UpgradeLevel perk, string format) =>
        perk.typeConfig.type == BoostType.CardSet
            ? TextFormat.Fill(format, perks.GetCardSets(perk).Count.ToString(CultureInfo.InvariantCulture))
            : TextFormat.Fill(format, perks.GetUpgradeValueFromTree(perk));

    /// <summary>A text of the perk's type in the player's language ("perk.gold.desc"), the configured one without a row.</summary>
    public static string Of(LocalizationService? localization, PerkTypeConfig type, string part, string english) =>
        localization.Or(LocalizedText.ContentCode("perk", type.name, part), english);

    /// <summary>Whether the perk takes effect: bought, or reached by the stats.</summary>
    public static bool IsUnlocked(PerksService perks, UpgradeLevel perk) => perks.IsActive(perk);
}
