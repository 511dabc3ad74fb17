namespace Pembrik.Features.Purchases;

/// <summary>Product ids are the game's reverse-domain package name, a point and the pack's own name.</summary>
public static class ProductIds
{
    public const string PackagePrefix = "com.pembrik.game";
}
