namespace Pembrik.Engine.Injection;

/// <summary>One bind statement: the contracts it answers and how it makes its object.</summary>
internal sealed class Binding
{
    public Binding(IReadOnlyList<Type> contracts, Type? concrete)
    {
        Contracts = contracts;
        Concrete = concrete;
    }

    public IReadOnlyList<Type> Contracts { get; }

    public string? Id { get; set; }

    /// <summary>The type to build; null until chosen for a contract that cannot be built itself.</summary>
    public Type? Concrete { get; set; }

    public BindingScope Scope { get; set; } = BindingScope.Transient;

    public bool HasInstance { get; set; }

    public object? Instance { get; set; }

    public Func<DiContainer, object>? Factory { get; set; }

    /// <summary>A single made by <see cref="Factory"/>, kept per bind statement.</summary>
    public object? FactorySingle { get; set; }

    public bool NonLazy { get; set; }

    public object[] Arguments { get; set; } = [];

    public string Describe() => string.Join(", ", Contracts.Select(c => TypeNames.Of(c, Id)));
}
