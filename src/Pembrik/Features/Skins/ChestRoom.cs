namespace Pembrik.Features.Skins;

/// <summary>
/// The chest's key rules: three keys open it and are spent on it. The shop's chest room opens with three keys or
/// more; the offer after a won level points there only at exactly three, the moment the third key comes in.
/// </summary>
public static class ChestRoom
{
    public const int Keys = 3;

    /// <summary>Whether the shop's chest can be opened now.</summary>
    public static bool CanOpen(int keys) => keys >= Keys;

    /// <summary>Whether a won level offers the chest room.</summary>
    public static bool IsOffered(int keys) => keys == Keys;
}
