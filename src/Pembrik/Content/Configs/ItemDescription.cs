using Pembrik.Common.Localization;
namespace Pembrik.Content.Configs;

/// <summary>The text an item card shows: its skill's description when it has one, else the item's own.</summary>
public static class ItemDescription
{
    /// <summary>The item's name in the player's language, its configured name where the table has no row.</summary>
    public static string NameOf(CellItemConfig item, LocalizationService? localization) =>
        localization.Or(LocalizedText.ContentCode("item", item.name, "name"), item.displayName);

    public static string Of(CellItemConfig item, LocalizationService? localization = null)
    {
        var text = item.skillConfig is { description.Length: > 0 } skill
            ? SpriteTokens.Expand(localization.Or(LocalizedText.ContentCode("skill", skill.name, "desc"), skill.description))
            : SpriteTokens.Expand(localization.Or(LocalizedText.ContentCode("item", item.name, "desc"), item.itemDescription));
        // Content writes line breaks as the two characters \n.
        return text.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
