namespace Pembrik.Engine.Injection;

/// <summary>
/// The fluent end of a bind statement, e.g. <c>Bind&lt;IShop&gt;().To&lt;Shop&gt;().AsSingle().NonLazy()</c>.
/// The binding is registered when the statement starts, so bindings keep the order they were written in.
/// </summary>
public sealed class BindingBuilder<TContract>
{
    private readonly DiContainer container;
    private readonly Binding binding;

    internal BindingBuilder(DiContainer container, Binding binding)
    {
        this.container = container;
        this.binding = binding;
    }

    /// <summary>Only requests naming this id get the binding; requests without id ignore it.</summary>
    public BindingBuilder<TContract> WithId(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        binding.Id = id;
        container.BindingsChanged();
        return this;
    }

    public BindingBuilder<TContract> To<TConcrete>()
        where TConcrete : TContract => To(typeof(TConcrete));

    public BindingBuilder<TContract> To(Type concrete)
    {
        foreach (var contract in binding.Contracts)
        {
            if (!contract.IsAssignableFrom(concrete))
            {
                throw new InjectionException($"Cannot bind {TypeNames.Of(contract)} to {TypeNames.Of(concrete)}: it does not implement or derive from it.");
            }
        }

        if (concrete.IsAbstract || concrete.IsInterface)
        {
            throw new InjectionException($"Cannot bind {binding.Describe()} to {TypeNames.Of(concrete)}: it is abstract or an interface.");
        }

        binding.Concrete = concrete;
        return this;
    }

    /// <summary>Hands out the given object; it is injected only if it is also queued for injection.</summary>
    public BindingBuilder<TContract> FromInstance(TContract instance)
    {
        if (instance is null)
        {
            throw new InjectionException($"Cannot bind {binding.Describe()} to a null instance.");
        }

        // Contracts given as types at run time are not checked by the compiler.
        foreach (var contract in binding.Contracts)
        {
            if (!contract.IsInstanceOfType(instance))
            {
                throw new InjectionException($"Cannot bind {TypeNames.Of(contract)} to an instance of {TypeNames.Of(instance.GetType())}.");
            }
        }

        binding.HasInstance = true;
        binding.Instance = instance;
        binding.Concrete = instance.GetType();
        return this;
    }

    /// <summary>Makes the object with the given method, once when single, per request when transient.</summary>
    public BindingBuilder<TContract> FromMethod(Func<DiContainer, TContract> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        binding.Factory = c => factory(c) ?? throw new InjectionException($"The factory method of {binding.Describe()} returned null.");
        return this;
    }

    public BindingBuilder<TContract> AsSingle()
    {
        binding.Scope = BindingScope.Single;
        return this;
    }

    public BindingBuilder<TContract> AsTransient()
    {
        binding.Scope = BindingScope.Transient;
        return this;
    }

    /// <summary>Creates the object when the container finishes installing instead of on first request.</summary>
    public BindingBuilder<TContract> NonLazy()
    {
        binding.NonLazy = true;
        return this;
    }

    /// <summary>Values offered, by type, to the constructor and members before the container resolves them.</summary>
    public BindingBuilder<TContract> WithArguments(params object[] arguments)
    {
        binding.Arguments = arguments;
        return this;
    }
}
