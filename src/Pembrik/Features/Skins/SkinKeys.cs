using Pembrik.Content.Configs;

namespace Pembrik.Features.Skins;

/// <summary>The stored settings of skins; a skin's name or a rarity's member name follows the prefix directly.</summary>
public static class SkinKeys
{
    public const string Unlocked = "pbk.unlockedSkin";
    public const string PriceMultiplier = "pbk.skinPriceMultiplier";
    public const string UnlockTokens = "pbk.skinUnlockTokens";
    public const string RVDelay = "pbk.skinRVDelay";
    public const string Current = "pbk.currentSkin";

    public static string UnlockedOf(Skin skin) => Unlocked + skin.name;

    public static string TokensOf(Skin skin) => UnlockTokens + skin.name;

    // Made once: the shop's buttons read their delay every second, and a key built each time would be garbage.
    private static readonly Dictionary<Rarity, string> MultiplierKeys = KeysByRarity(PriceMultiplier);
    private static readonly Dictionary<Rarity, string> RVDelayKeys = KeysByRarity(RVDelay);

    public static string MultiplierOf(Rarity rarity) => MultiplierKeys.GetValueOrDefault(rarity) ?? PriceMultiplier + rarity;

    public static string RVDelayOf(Rarity rarity) => RVDelayKeys.GetValueOrDefault(rarity) ?? RVDelay + rarity;

    private static Dictionary<Rarity, string> KeysByRarity(string prefix) => Enum.GetValues<Rarity>().ToDictionary(r => r, r => prefix + r);
}
