using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;

namespace Pembrik.Features.Shop;

/// <summary>Buys one token of a skin with coins or gems, at the price of its rarity.</summary>
public sealed class ResourceShopButton : ShopPurchaseButton
{
    public Skin? skin;

    private SkinService _skins = null!;
    private ResourceService _resources = null!;

    [Inject]
    public void Init(SkinService skins, ResourceService resources)
    {
        _skins = skins;
        _resources = resources;
    }

    protected override string Caption()
    {
        if (skin is null)
            return "";
        var price = _skins.GetTokenPrice(skin);
        return PriceMarks.Caption(price.resourceType, price.amount, Localization);
    }

    protected override bool CanBuy() => skin is not null && !_skins.IsUnlocked(skin) && _resources.HasAmount(_skins.GetTokenPrice(skin));

    protected override void Buy()
    {
        if (_skins.TryBuyToken(skin!))
            OnPurchased();
    }
}

/// <summary>The words that follow a price on a button.</summary>
public static class PriceMarks
{
    /// <summary>"150 coins" in the player's language.</summary>
    public static string Caption(ResourceType type, int amount, LocalizationService? localization) =>
        localization.OrFormat("price." + Of(type), "{0} " + Of(type), amount);

    public static string Of(ResourceType type) => type switch
    {
        ResourceType.Coin => "coins",
        ResourceType.Gem => "gems",
        _ => "keys",
    };
}
