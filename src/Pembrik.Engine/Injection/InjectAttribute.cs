namespace Pembrik.Engine.Injection;

/// <summary>
/// Marks what the container fills in: a field or property, an injection method (called once per
/// object, after its fields), a constructor to prefer, or a parameter that needs an id.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method |
    AttributeTargets.Constructor | AttributeTargets.Parameter,
    Inherited = true)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>The binding id to resolve; null resolves the binding without id.</summary>
    public string? Id { get; set; }

    /// <summary>When set, a missing binding leaves the member at its default instead of failing.</summary>
    public bool Optional { get; set; }
}
