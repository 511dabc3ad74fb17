namespace Pembrik.Features.Skins;

/// <summary>
/// The chest room gives one skin of the chest's rarity for keys. It opens at exactly three keys, the rule the
/// after-level offer uses too, so the shop and the offer never disagree.
/// </summary>
public static class ChestRoom
{
    public const int Keys = 3;

    public static bool IsOpen(int keys) => keys == Keys;
}
