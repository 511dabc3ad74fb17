namespace Pembrik.Engine.Ecs;

/// <summary>
/// The base of every entity class. Entities are made and recycled by their context; a destroyed entity
/// refuses every change until the context hands it out again.
/// </summary>
public class Entity : IEntity
{
    private static readonly ComponentPool[] NoPools = [];

    private ComponentSlot[] _components = [];
    private ComponentPool[] _componentPools = NoPools;
    private ContextInfo? _contextInfo;
    private IAerc? _aerc;
    private IEntityObserver? _observer;
    private int _componentCount;

    // Rebuilt on demand after a change, so repeated reads of an unchanged entity do not allocate.
    private IComponent[]? _componentsCache;
    private int[]? _indicesCache;

    public event EntityComponentChanged? OnComponentAdded;

    public event EntityComponentChanged? OnComponentRemoved;

    public event EntityComponentReplaced? OnComponentReplaced;

    public event EntityEvent? OnEntityReleased;

    public event EntityEvent? OnDestroyEntity;

    public int TotalComponents { get; private set; }

    public int CreationIndex { get; private set; }

    public bool IsEnabled { get; private set; }

    public ComponentPool[] ComponentPools => _componentPools;

    public ContextInfo ContextInfo => _contextInfo ?? throw NotInitialized();

    public IAerc Aerc => _aerc ?? throw NotInitialized();

    public int RetainCount => Aerc.RetainCount;

    public void Initialize(int creationIndex, int totalComponents, ComponentPool[] componentPools, ContextInfo contextInfo, IAerc aerc)
    {
        TotalComponents = totalComponents;
        _components = new ComponentSlot[totalComponents];
        _componentCount = 0;
        _componentPools = componentPools;
        _contextInfo = contextInfo;
        _aerc = aerc;
        _componentsCache = null;
        _indicesCache = null;
        Reactivate(creationIndex);
    }

    /// <summary>
    /// The entity's place among the objects its context has made, kept for every reuse: groups find a member's
    /// row by it without hashing. -1 for an entity no context observes.
    /// </summary>
    internal int Slot { get; private set; } = -1;

    /// <summary>Makes the context the entity's first listener, for the entity's whole life and every reuse.</summary>
    internal void Observe(IEntityObserver observer, int slot)
    {
        _observer = observer;
        Slot = slot;
    }

    public void Reactivate(int creationIndex)
    {
        CreationIndex = creationIndex;
        IsEnabled = true;
    }

    public void AddComponent(int index, IComponent component)
    {
        RequireOwnerThread("add a component to");
        if (!IsEnabled)
        {
            throw EntityErrors.Destroyed(this, "add", "to", index);
        }

        if (_components[index].Component != null)
        {
            throw new EcsException(
                "Cannot add component '" + ContextInfo.NameOf(index) + "' to " + this + "!",
                "You should check if an entity already has the component before adding it or use entity.ReplaceComponent().");
        }

        _components[index].Component = component;
        _componentCount++;
        _componentsCache = null;
        _indicesCache = null;
        _observer?.ComponentAddedOrRemoved(this, index, component);
        OnComponentAdded?.Invoke(this, index, component);
    }

    public void RemoveComponent(int index)
    {
        RequireOwnerThread("remove a component from");
        if (!IsEnabled)
        {
            throw EntityErrors.Destroyed(this, "remove", "from", index);
        }

        if (_components[index].Component == null)
        {
            throw new EcsException(
                "Cannot remove component '" + ContextInfo.NameOf(index) + "' from " + this + "!",
                "You should check if an entity has the component before removing it.");
        }

        Exchange(index, null);
    }

    public void ReplaceComponent(int index, IComponent? component)
    {
        RequireOwnerThread("replace a component of");
        if (!IsEnabled)
        {
            throw EntityErrors.Destroyed(this, "replace", "on", index);
        }

        if (_components[index].Component != null)
        {
            Exchange(index, component);
        }
        else if (component != null)
        {
            AddComponent(index, component);
        }
    }

    // The failure is built elsewhere, so this stays small enough to be inlined into every accessor.
    public IComponent GetComponent(int index) => _components[index].Component ?? throw Missing(index);

    public IComponent[] GetComponents()
    {
        if (_componentsCache == null)
        {
            var result = new IComponent[CountComponents()];
            var next = 0;
            for (var i = 0; i < _components.Length; i++)
            {
                if (_components[i].Component is { } component)
                {
                    result[next++] = component;
                }
            }

            _componentsCache = result;
        }

        return _componentsCache;
    }

    public int[] GetComponentIndices()
    {
        if (_indicesCache == null)
        {
            var result = new int[CountComponents()];
            var next = 0;
            for (var i = 0; i < _components.Length; i++)
            {
                if (_components[i].Component != null)
                {
                    result[next++] = i;
                }
            }

            _indicesCache = result;
        }

        return _indicesCache;
    }

    public bool HasComponent(int index) => _components[index].Component != null;

    public bool HasComponents(int[] indices)
    {
        for (var i = 0; i < indices.Length; i++)
        {
            if (_components[indices[i]].Component == null)
            {
                return false;
            }
        }

        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        for (var i = 0; i < indices.Length; i++)
        {
            if (_components[indices[i]].Component != null)
            {
                return true;
            }
        }

        return false;
    }

    public void RemoveAllComponents()
    {
        if (!IsEnabled)
        {
            throw new EcsException("Cannot remove the components of " + this + "!", EntityErrors.DestroyedHint);
        }

        RemoveEveryComponent();
    }

    public ComponentPool GetComponentPool(int index) => _componentPools[index] ??= new ComponentPool();

    public IComponent CreateComponent(int index, Type type)
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0
            ? pool.Pop()
            : (IComponent)(Activator.CreateInstance(type)
                ?? throw new EcsException("Cannot create a component of " + type + "!", "A component class needs a constructor without parameters."));
    }

    public T CreateComponent<T>(int index)
        where T : IComponent, new()
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    public void Retain(object owner)
    {
        RequireOwnerThread("retain");
        // The usual counter is called directly rather than through the interface: a retain happens per entity per batch.
        if (_aerc is SafeAerc safe)
        {
            safe.Retain(owner);
        }
        else
        {
            Aerc.Retain(owner);
        }
    }

    public void Release(object owner)
    {
        RequireOwnerThread("release");
        int left;
        if (_aerc is SafeAerc safe)
        {
            safe.Release(owner);
            left = safe.RetainCount;
        }
        else
        {
            Aerc.Release(owner);
            left = Aerc.RetainCount;
        }

        if (left == 0)
        {
            // Taken first: the context clears the handlers as it takes the entity back.
            var handlers = OnEntityReleased;
            _observer?.EntityReleased(this);
            handlers?.Invoke(this);
        }
    }

    public void Destroy()
    {
        RequireOwnerThread("destroy");
        if (!IsEnabled)
        {
            throw new EcsException("Cannot destroy " + this + "!", EntityErrors.DestroyedHint);
        }

        // Disabled first, so no group can take the entity in while its components leave (a none-of
        // condition could match halfway through) and no removal handler can give it new ones.
        // Every group, index and collector still sees each removal with the component that left.
        IsEnabled = false;
        RemoveEveryComponent();
        // Taken first: the context clears the handlers as it destroys the entity.
        var handlers = OnDestroyEntity;
        _observer?.DestroyEntity(this);
        handlers?.Invoke(this);
    }

    public void InternalDestroy()
    {
        IsEnabled = false;
        RemoveEveryComponent();
        OnComponentAdded = null;
        OnComponentReplaced = null;
        OnComponentRemoved = null;
        OnDestroyEntity = null;
    }

    public void RemoveAllOnEntityReleasedHandlers() => OnEntityReleased = null;

    public override string ToString()
    {
        var text = new System.Text.StringBuilder("Entity_").Append(CreationIndex).Append('(');
        var first = true;
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i].Component != null)
            {
                text.Append(first ? "" : ", ").Append(ContextInfo.NameOf(i));
                first = false;
            }
        }

        return text.Append(')').ToString();
    }

    private void Exchange(int index, IComponent? replacement)
    {
        var previous = _components[index].Component!;
        if (ReferenceEquals(previous, replacement))
        {
            // The caller changed the instance in place and asks for the change to be told.
            _observer?.ComponentReplaced(this, index, previous, previous);
            OnComponentReplaced?.Invoke(this, index, previous, previous);
            return;
        }

        _components[index].Component = replacement;
        _componentsCache = null;
        if (replacement != null)
        {
            _observer?.ComponentReplaced(this, index, previous, replacement);
            OnComponentReplaced?.Invoke(this, index, previous, replacement);
        }
        else
        {
            _componentCount--;
            _indicesCache = null;
            _observer?.ComponentAddedOrRemoved(this, index, previous);
            OnComponentRemoved?.Invoke(this, index, previous);
        }

        GetComponentPool(index).Push(previous);
    }

    private void RemoveEveryComponent()
    {
        _componentsCache = null;
        _indicesCache = null;
        // Most entities carry a few of a context's many components: stop at the last one instead of walking them all.
        for (var i = 0; i < _components.Length && _componentCount > 0; i++)
        {
            if (_components[i].Component != null)
            {
                Exchange(i, null);
            }
        }
    }

    private int CountComponents() => _componentCount;

    [System.Diagnostics.Conditional("DEBUG")]
    private void RequireOwnerThread(string change) => _contextInfo?.RequireOwnerThread(change, this);

    private EcsException Missing(int index) =>
        new("Cannot get component '" + ContextInfo.NameOf(index) + "' from " + this + "!",
            "You should check if an entity has the component before getting it.");

    private static EcsException NotInitialized() =>
        new("The entity has not been initialised!", "Entities are made by their context's CreateEntity().");
}
