namespace Pembrik.Engine.Injection;

/// <summary>
/// The fluent end of a bind statement, e.g. <c>Bind&lt;IShop&gt;().To&lt;Shop&gt;().AsSingle().NonLazy()</c>.
/// The binding is registered when the statement starts, so bindings keep the order they were written in.
/// </summary>
public sealed class BindingBuilder<TContract>
{
    private readonly DiContainer _container;
    private readonly Binding _binding;

    internal BindingBuilder(DiContainer container, Binding binding)
    {
        this._container = container;
        this._binding = binding;
    }

    /// <summary>Only requests naming this id get the binding; requests without id ignore it.</summary>
    public BindingBuilder<TContract> WithId(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        _binding.Id = id;
        _container.BindingsChanged();
        return this;
    }

    public BindingBuilder<TContract> To<TConcrete>()
        where TConcrete : TContract => To(typeof(TConcrete));

    public BindingBuilder<TContract> To(Type concrete)
    {
        foreach (var contract in _binding.Contracts)
        {
            if (!contract.IsAssignableFrom(concrete))
            {
                throw new InjectionException($"Cannot bind {TypeNames.Of(contract)} to {TypeNames.Of(concrete)}: it does not implement or derive from it.");
            }
        }

        if (concrete.IsAbstract || concrete.IsInterface)
        {
            throw new InjectionException($"Cannot bind {_binding.Describe()} to {TypeNames.Of(concrete)}: it is abstract or an interface.");
        }

        _binding.Concrete = concrete;
        return this;
    }

    /// <summary>Hands out the given object; it is injected only if it is also queued for injection.</summary>
    public BindingBuilder<TContract> FromInstance(TContract instance)
    {
        if (instance is null)
        {
            throw new InjectionException($"Cannot bind {_binding.Describe()} to a null instance.");
        }

        // Contracts given as types at run time are not checked by the compiler.
        foreach (var contract in _binding.Contracts)
        {
            if (!contract.IsInstanceOfType(instance))
            {
                throw new InjectionException($"Cannot bind {TypeNames.Of(contract)} to an instance of {TypeNames.Of(instance.GetType())}.");
            }
        }

        _binding.HasInstance = true;
        _binding.Instance = instance;
        _binding.Concrete = instance.GetType();
        return this;
    }

    /// <summary>Makes the object with the given method, once when single, per request when transient.</summary>
    public BindingBuilder<TContract> FromMethod(Func<DiContainer, TContract> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _binding.Factory = c => factory(c) ?? throw new InjectionException($"The factory method of {_binding.Describe()} returned null.");
        return this;
    }

    public BindingBuilder<TContract> AsSingle()
    {
        _binding.Scope = BindingScope.Single;
        return this;
    }

    public BindingBuilder<TContract> AsTransient()
    {
        _binding.Scope = BindingScope.Transient;
        return this;
    }

    /// <summary>Creates the object when the container finishes installing instead of on first request.</summary>
    public BindingBuilder<TContract> NonLazy()
    {
        _binding.NonLazy = true;
        return this;
    }

    /// <summary>Values offered, by type, to the constructor and members before the container resolves them.</summary>
    public BindingBuilder<TContract> WithArguments(params object[] arguments)
    {
        _binding.Arguments = arguments;
        return this;
    }
}
