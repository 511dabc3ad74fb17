using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Skins;

/// <summary>The skins on offer, the one a new player wears, and their prices.</summary>
public sealed class SkinsConfig : ConfigAsset
{
    /// <summary>Coins of a skin token at the rarity's multiplier of 1.</summary>
    public int baseSkinPrice = 500;

    /// <summary>Gems of a skin token at the rarity's multiplier of 1, for skins sold for gems.</summary>
    public int baseGemPrice = 50;

    public int skinRVDelayMinutes = 30;

    public Skin? defaultSkin;

    /// <summary>Every skin, in the order of all listings.</summary>
    public List<Skin> skins = new();
}
