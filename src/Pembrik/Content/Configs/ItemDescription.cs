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
        // The row holds what the card shows: the skill's description when the item has one, else the item's own.
        var shown = item.skillConfig is { description.Length: > 0 } skill ? skill.description : item.itemDescription;
        var text = SpriteTokens.Expand(localization.Or(LocalizedText.ContentCode("item", item.name, "desc"), shown));
        // Content writes line breaks as the two characters \n.
        return text.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
