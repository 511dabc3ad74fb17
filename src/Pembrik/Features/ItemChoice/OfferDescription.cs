using Pembrik.Content.Configs;

namespace Pembrik.Features.ItemChoice;

/// <summary>The text an offer shows for an item: its skill's description when it has one, else its own.</summary>
public static class OfferDescription
{
    public static string Of(CellItemConfig item)
    {
        var text = item.skillConfig is { description.Length: > 0 } skill ? skill.GetDescription() : item.GetDescription();
        // Content writes line breaks as the two characters \n.
        return text.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
