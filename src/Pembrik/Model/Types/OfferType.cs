namespace Pembrik.Model.Types;

/// <summary>The offers that can be shown after a level.</summary>
public enum OfferType
{
    None = 0,
    Present = 1,
    NoAds = 2,
    Shop = 3,
    ChestRoom = 4,
    DefenderShop = 5,
}
