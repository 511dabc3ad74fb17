namespace Pembrik.Features.Purchases;

/// <summary>
/// The stand-in for the store: no store is contacted. A started purchase waits until it is confirmed, which only
/// a development run can do (through its console); a normal run has no store, so nothing can be bought.
/// </summary>
public sealed class LocalPurchaseStore
{
    private readonly List<string> _pending = new();

    public bool IsAvailable { get; set; }

    /// <summary>The products whose purchase was started and is not confirmed yet, in the order they were started.</summary>
    public IReadOnlyList<string> Pending => _pending;

    /// <summary>Raised with the product id of each confirmed purchase.</summary>
    public event Action<string>? Confirmed;

    public bool Start(string productId)
    {
        if (!IsAvailable)
            return false;
        if (!_pending.Contains(productId))
            _pending.Add(productId);
        return true;
    }

    /// <summary>Confirms a started purchase; false when none of that product is waiting.</summary>
    public bool Confirm(string productId)
    {
        if (!_pending.Remove(productId))
            return false;
        Confirmed?.Invoke(productId);
        return true;
    }
}
