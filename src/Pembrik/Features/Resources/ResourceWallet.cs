namespace Pembrik.Features.Resources;

/// <summary>
/// Reads and changes one unique map of resource amounts. Changes are 32-bit additions made in place that stop at
/// the 32-bit bounds rather than wrap round, then the component is replaced with the same map so that its listeners
/// and its save system react.
/// </summary>
public abstract class ResourceWallet
{
    protected abstract Dictionary<ResourceType, int> Values { get; }

    protected abstract void Replace(Dictionary<ResourceType, int> values);

    /// <summary>The held amount changed by <paramref name="change"/>, kept at the 32-bit bounds: a full wallet stays full.</summary>
    public static int Sum(int held, long change) => (int)Math.Clamp(held + change, int.MinValue, int.MaxValue);

    public int GetAmount(ResourceType type) => Values.GetValueOrDefault(type);

    public bool HasAmount(ResourceType type, int amount) => GetAmount(type) >= amount;

    public bool HasAmount(Resource resource) => HasAmount(resource.resourceType, resource.amount);

    /// <summary>Adds the amount (which may be negative); never refuses, so an amount can go below zero.</summary>
    public void Add(ResourceType type, int amount) => Change(type, amount);

    public void Add(Resource resource) => Add(resource.resourceType, resource.amount);

    public void Substract(ResourceType type, int amount) => Change(type, -(long)amount);

    public void Substract(Resource resource) => Substract(resource.resourceType, resource.amount);

    /// <summary>Spends the price when enough is held; otherwise changes nothing.</summary>
    public bool TryPurchase(Resource price)
    {
        if (!HasAmount(price))
            return false;
        Substract(price);
        return true;
    }

    public bool TryPurchase(ResourceType type, int amount) => TryPurchase(new Resource(type, amount));

    private void Change(ResourceType type, long change)
    {
        var values = Values;
        values[type] = Sum(values.GetValueOrDefault(type), change);
        Replace(values);
    }
}
