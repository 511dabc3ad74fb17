namespace Pembrik.Engine.Injection;

/// <summary>One value the container must supply: a field, a property or a parameter.</summary>
internal sealed class InjectionPoint
{
    // Null for direct resolve calls, whose text is built only when an error needs it.
    private readonly string? _description;

    public InjectionPoint(Type type, string? id, bool optional, string? description, object? defaultValue = null, bool hasDefault = false)
    {
        Type = type;
        Id = id;
        Optional = optional || hasDefault;
        this._description = description;
        DefaultValue = defaultValue;
        HasDefault = hasDefault;
    }

    public Type Type { get; }

    public string? Id { get; }

    /// <summary>A missing binding leaves the default in place instead of failing.</summary>
    public bool Optional { get; }

    /// <summary>How the point reads in an error message, e.g. "field Shop._wallet".</summary>
    public string Description => _description ?? $"a request for {TypeNames.Of(Type, Id)}";

    public object? DefaultValue { get; }

    public bool HasDefault { get; }
}
