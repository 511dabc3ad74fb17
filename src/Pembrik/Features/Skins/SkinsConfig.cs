using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Skins;

/// <summary>The skins on offer, the one a new player wears, and their prices.</summary>
public sealed class SkinsConfig : ConfigAsset
{
    /// <summary>Coins of a skin token at the rarity's multiplier of 1.</summary>
    [Bounds(0, Limits.Money)]
    public int baseSkinPrice = 500;

    /// <summary>Gems of a skin token at the rarity's multiplier of 1, for skins sold for gems.</summary>
    [Bounds(0, Limits.Money)]
    public int baseGemPrice = 50;

    [Bounds(0, 10_080)]
    public int skinRVDelayMinutes = 30;

    public Skin? defaultSkin;

    /// <summary>Every skin, in the order of all listings.</summary>
    public List<Skin> skins = new();
}
