using Pembrik.Common.Localization;
using Pembrik.Content.Configs;

namespace Pembrik.Features.ItemChoice;

/// <summary>The text an offer shows for an item, the same as the backpack's tooltip.</summary>
public static class OfferDescription
{
    public static string Of(CellItemConfig item, LocalizationService? localization = null) => ItemDescription.Of(item, localization);
}
