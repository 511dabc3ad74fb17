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

    public static string MultiplierOf(Rarity rarity) => PriceMultiplier + rarity;

    public static string RVDelayOf(Rarity rarity) => RVDelay + rarity;
}
