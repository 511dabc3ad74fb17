namespace Pembrik.Content.Configs;

/// <summary>The text an item card shows: its skill's description when it has one, else the item's own.</summary>
public static class ItemDescription
{
    public static string Of(CellItemConfig item)
    {
        var text = item.skillConfig is { description.Length: > 0 } skill ? skill.GetDescription() : item.GetDescription();
        // Content writes line breaks as the two characters \n.
        return text.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
