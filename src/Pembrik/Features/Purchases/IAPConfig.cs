/*
 * Holds the list of products on sale and looks them up by id.
 */
using Pembrik.Content;

namespace Pembrik.Features.Purchases;

/// <summary>The products the shop sells for money.</summary>
public sealed class IAPConfig : ConfigAsset
{
    public List<IAPDefinition> inAppConfig = new();

    public void Setup()
    {
    }

    public void SetupSettings()
    {
    }

    /// <summary>
    /// Case-sensitive; the first match wins, and null means the product is not sold.
    /// </summary>
    public IAPDefinition? Find(string productId) => inAppConfig.Find(p => string.Equals(p.productId, productId, StringComparison.Ordinal));
}
