using Pembrik.Content;

namespace Pembrik.Features.Offers;

/// <summary>Which offer a won level presents: a queue walked one step per game over, from a zone on.</summary>
public sealed class OffersConfig : ConfigAsset
{
    public bool offersEnabled = true;

    [Bounds(0, Limits.Count)]
    public int minZoneForOffers;

    public List<OfferType> offerQueue = new();

    /// <summary>Coins the present gives for a watched video.</summary>
    [Bounds(0, Limits.Money)]
    public int presentCoins = 50;
}
