using Pembrik.Content;
namespace Pembrik.Features.Purchases;

/// <summary>The store's kinds of product.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>One product sold in the store.</summary>
public sealed class IAPDefinition
{
    public string iapName = "";

    /// <summary>The price shown until the store tells its own.</summary>
    [Bounds(0, 10_000)]
    public float suggestedPrice;

    [ProductId("Product id")]
    public string productId = "";

    public ProductType productType = ProductType.Consumable;
}

/// <summary>Marks a text field that holds a store product id, for editors; it does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProductIdAttribute(string label) : Attribute
{
    public string label { get; } = label;
}
