
namespace Pembrik.Content.Configs;

/// <summary>Every item has a name, a sprite and a description; its skill, when set, is of a type the item can carry.</summary>
public sealed class CellItemConfigValidator : ContentValidator<CellItemConfig>
{
    protected override void Validate(CellItemConfig item, ValidationContext context)
    {
        if (string.IsNullOrWhiteSpace(item.displayName))
            context.Report(item, nameof(item.displayName), "must not be empty");
        if (string.IsNullOrWhiteSpace(item.sprite))
            context.Report(item, nameof(item.sprite), "must name a sprite");
        else
            context.KnownSprite(item, nameof(item.sprite), item.sprite, optional: false);
        if (string.IsNullOrWhiteSpace(item.itemDescription))
            context.Report(item, nameof(item.itemDescription), "must not be empty: offers and the backpack show it");
        context.PointsInRange(item, nameof(item.points), item.points);
        // No system fires these; the queue would pass over them, so an item carrying one is a content mistake.
        if (item.skillConfig is { skillType: SkillType.None or SkillType.AutoDestroy } skill)
            context.Report(item, nameof(item.skillConfig), $"{skill} has type {skill.skillType}, which no skill fires");
    }
}

/// <summary>Weighted entries name an item and weigh nothing negative.</summary>
public sealed class ItemsSetConfigValidator : ContentValidator<ItemsSetConfig>
{
    protected override void Validate(ItemsSetConfig set, ValidationContext context)
    {
        if (!context.NotEmpty(set, nameof(set.items), set.items))
            return;
        WeightedEntries.Check(context, set, nameof(set.items), set.items);
        // A set that weighs nothing is never drawn from, so the offers it was meant to fill stay empty.
        if (set.items.All(entry => entry.weight <= 0))
            context.Report(set, nameof(set.items), "must weigh more than 0 in all: every weight is 0");
    }
}

/// <summary>Configured points stay small enough that a board's sum cannot leave the 32-bit range.</summary>
public static class PointsRule
{
    /// <summary>
    /// The most points an item or a skill may carry: a full board of items that each carry this much and get as
    /// much again from a skill still sums inside 32 bits.
    /// </summary>
    public const int MaxPoints = int.MaxValue / (2 * BoardShape.Cells);

    public static bool PointsInRange(this ValidationContext context, ConfigAsset asset, string field, int points) =>
        context.InRange(asset, field, points, -MaxPoints, MaxPoints + 1);
}

internal static class WeightedEntries
{
    public static void Check(ValidationContext context, ConfigAsset asset, string field, IReadOnlyList<WeightedCellItem> entries)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            context.NotNull(asset, $"{field}[{i}].item", entries[i].item);
            context.NonNegative(asset, $"{field}[{i}].weight", entries[i].weight);
        }
    }
}
