namespace Pembrik.Engine.Injection;

/// <summary>
/// The dependency-injection container. Holds bindings from contract types (with an optional id)
/// to the objects that answer them, builds objects by constructor injection and fills fields,
/// properties and injection methods marked <see cref="InjectAttribute"/>. A sub-container looks
/// in itself first and then in its parent, so a scene sees the boot container's bindings.
/// </summary>
public sealed partial class DiContainer : IDisposable
{
    private readonly InjectionShared _shared;
    private readonly List<Binding> _bindings = new();
    private readonly Dictionary<(Type Contract, string? Id), List<Binding>> _index = new();
    private readonly Dictionary<Type, object> _singles = new();
    private readonly List<IDisposable> _owned = new();
    private bool _indexDirty;

    public DiContainer()
        : this(null)
    {
    }

    private DiContainer(DiContainer? parent)
    {
        Parent = parent;
        _shared = parent?._shared ?? new InjectionShared();
    }

    /// <summary>The container asked when this one has no binding; null for the boot container.</summary>
    public DiContainer? Parent { get; }

    /// <summary>True from creation until <see cref="FinishInstalling"/>; queued injection waits for it.</summary>
    public bool IsInstalling { get; private set; } = true;

    /// <summary>
    /// Disposes, newest first, every disposable single this container built (given instances belong to whoever gave
    /// them), so what one scene's objects hooked onto longer-lived events goes with the scene.
    /// </summary>
    public void Dispose()
    {
        for (var i = _owned.Count - 1; i >= 0; i--)
        {
            _owned[i].Dispose();
        }

        _owned.Clear();
    }

    /// <summary>A new container that resolves from itself first, then from this one.</summary>
    public DiContainer CreateSubContainer() => new(this);

    public BindingBuilder<TContract> Bind<TContract>() =>
        new(this, AddBinding([typeof(TContract)], typeof(TContract)));

    /// <summary>Binds several contracts in one statement; they share one single instance.</summary>
    public BindingBuilder<object> Bind(params Type[] contracts)
    {
        if (contracts.Length == 0)
        {
            throw new InjectionException("Bind needs at least one contract type.");
        }

        return new(this, AddBinding(contracts, contracts.Length == 1 ? contracts[0] : null));
    }

    /// <summary>Binds every interface of <typeparamref name="TConcrete"/> to it.</summary>
    public BindingBuilder<TConcrete> BindInterfacesTo<TConcrete>() =>
        new(this, AddBinding(InterfacesOf(typeof(TConcrete)), typeof(TConcrete)));

    /// <summary>Binds every interface of <typeparamref name="TConcrete"/> and the type itself to it.</summary>
    public BindingBuilder<TConcrete> BindInterfacesAndSelfTo<TConcrete>() =>
        new(this, AddBinding([.. InterfacesOf(typeof(TConcrete)), typeof(TConcrete)], typeof(TConcrete)));

    /// <summary>Binds the object under its declared type <typeparamref name="TContract"/>.</summary>
    public BindingBuilder<TContract> BindInstance<TContract>(TContract instance) =>
        Bind<TContract>().FromInstance(instance);

    /// <summary>Whether this container or a parent has a binding for the contract and id.</summary>
    public bool HasBinding<TContract>(string? id = null) => HasBinding(typeof(TContract), id);

    public bool HasBinding(Type contract, string? id = null) => FindBindings(contract, id, out _) is not null;

    /// <summary>Runs an installer written as a static <c>Install(DiContainer)</c> method.</summary>
    public void Install<TInstaller>()
        where TInstaller : ICodeInstaller => TInstaller.Install(this);

    /// <summary>Runs an asset or scene installer against this container.</summary>
    public void Install(IInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        installer.InstallInto(this);
    }

    internal void BindingsChanged() => _indexDirty = true;

    private static Type[] InterfacesOf(Type type)
    {
        var interfaces = type.GetInterfaces();
        if (interfaces.Length == 0)
        {
            throw new InjectionException($"{TypeNames.Of(type)} implements no interface to bind.");
        }

        return interfaces;
    }

    private Binding AddBinding(Type[] contracts, Type? self)
    {
        var concrete = self is { IsAbstract: false, IsInterface: false } ? self : null;
        var binding = new Binding(contracts, concrete);
        _bindings.Add(binding);
        _indexDirty = true;
        return binding;
    }

    /// <summary>The bindings of the nearest container that has any for the contract and id.</summary>
    private List<Binding>? FindBindings(Type contract, string? id, out DiContainer owner)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container.LocalBindings(contract, id) is { } found)
            {
                owner = container;
                return found;
            }
        }

        owner = this;
        return null;
    }

    private List<Binding>? LocalBindings(Type contract, string? id)
    {
        if (_indexDirty)
        {
            RebuildIndex();
        }

        return _index.GetValueOrDefault((contract, id));
    }

    private void RebuildIndex()
    {
        _index.Clear();
        foreach (var binding in _bindings)
        {
            foreach (var contract in binding.Contracts)
            {
                var key = (contract, binding.Id);
                if (!_index.TryGetValue(key, out var list))
                {
                    list = new List<Binding>();
                    _index[key] = list;
                }

                list.Add(binding);
            }
        }

        _indexDirty = false;
    }
}
