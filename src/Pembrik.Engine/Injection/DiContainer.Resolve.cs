/*
 * Answers requests for objects and builds them through reflection. The public resolve methods end
 * in ResolvePoint or CollectAll, which find bindings and have the container that holds each one
 * turn it into an object in Provide. Provide returns an instance, a factory's result or a kept
 * single, or else calls Create, which resolves constructor parameters through ResolvePoint again,
 * so building recurses down the dependencies. The chain of types under construction is shared
 * through _shared, and it both detects cycles and explains errors.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Pembrik.Engine.Injection;

public sealed partial class DiContainer
{
    private static readonly object[] NoArguments = [];

    public T Resolve<T>() => (T)Resolve(typeof(T))!;

    public T ResolveId<T>(string id) => (T)Resolve(typeof(T), id)!;

    /// <summary>The one object bound to the contract and id; fails when none or several are bound.</summary>
    public object Resolve(Type contract, string? id = null) =>
        ResolvePoint(RequestPoint(contract, id, optional: false), null, out var value) ? value! : throw Unreachable();

    public T? TryResolve<T>()
        where T : class => (T?)TryResolve(typeof(T));

    public T? TryResolveId<T>(string id)
        where T : class => (T?)TryResolve(typeof(T), id);

    /// <summary>The bound object, or null when nothing is bound; several bindings still fail.</summary>
    public object? TryResolve(Type contract, string? id = null) =>
        ResolvePoint(RequestPoint(contract, id, optional: true), null, out var value) ? value : null;

    /// <summary>Every object bound to the contract and id: the parent's first, then this container's, each in binding order.</summary>
    public List<T> ResolveAll<T>(string? id = null)
    {
        var result = new List<T>();
        foreach (var item in ResolveAll(typeof(T), id))
        {
            result.Add((T)item);
        }

        return result;
    }

    public IList ResolveAll(Type contract, string? id = null)
    {
        // Made as a List<contract> at run time, so the result can be assigned straight to a member
        // of that type.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(contract))!;
        CollectAll(contract, id, list);
        return list;
    }

    public T Instantiate<T>(params object[] extraArguments) => (T)Instantiate(typeof(T), extraArguments);

    /// <summary>
    /// Builds a new object of the type through its constructor (the one marked [Inject], else the
    /// one with most parameters) and injects it. Extra arguments are offered by type before bindings.
    /// </summary>
    public object Instantiate(Type concrete, params object[] extraArguments) =>
        Create(concrete, extraArguments, asSingle: false);

    private static InjectionPoint RequestPoint(Type contract, string? id, bool optional) =>
        new(contract, id, optional, null);

    /// <summary>
    /// ResolvePoint returns false only for an optional point and throws for a missing required one,
    /// so a required request does not get this far.
    /// </summary>
    private static InvalidOperationException Unreachable() => new("A required injection point resolved to nothing.");

    private void CollectAll(Type contract, string? id, IList into)
    {
        // The parent provides its own bindings, so its singles are kept there and not in this
        // container.
        Parent?.CollectAll(contract, id, into);
        if (LocalBindings(contract, id) is { } local)
        {
            // Copied: building an object may add bindings and so rebuild the index.
            foreach (var binding in local.ToArray())
            {
                into.Add(Provide(binding));
            }
        }
    }

    /// <summary>Finds the value for one point: extra arguments, then bindings, then a list of all bindings.</summary>
    private bool ResolvePoint(InjectionPoint point, List<object>? arguments, out object? value)
    {
        // A used argument leaves the list, so each serves one point: for parameters (int a, int
        // b), the arguments 1, 2 give a = 1 and b = 2. Create passes the same list to the
        // constructor and then to the members, which see only what is left. Points with an id skip
        // the arguments.
        if (point.Id is null && arguments is not null)
        {
            var match = arguments.FindIndex(point.Type.IsInstanceOfType);
            if (match >= 0)
            {
                value = arguments[match];
                arguments.RemoveAt(match);
                return true;
            }
        }

        // Explicit bindings come before the built-in answers below, so a bound List<T> is handed
        // out as it is instead of being gathered. The owner provides the object, and its
        // dependencies are then resolved from the owner.
        if (FindBindings(point.Type, point.Id, out var owner) is { } found)
        {
            if (found.Count > 1)
            {
                throw new InjectionException(
                    $"{found.Count} bindings answer {TypeNames.Of(point.Type, point.Id)}, needed by {point.Description}{BuildingSuffix()}; " +
                    $"inject a List<{TypeNames.Of(point.Type)}> to get them all, or bind with an id.");
            }

            value = owner.Provide(found[0]);
            return true;
        }

        if (point.Type == typeof(DiContainer) && point.Id is null)
        {
            value = this;
            return true;
        }

        // A collection point is never missing: with no bindings for the element it gets an empty
        // list or array, even when it is optional.
        if (CollectionShape.Of(point.Type) is { } shape)
        {
            var list = ResolveAll(shape.Element, point.Id);
            value = shape.IsArray ? ToArray(list, shape.Element) : list;
            return true;
        }

        // False tells the caller that nothing was found: InjectMembers then leaves the member as
        // it was, while Invoke passes the value set here.
        if (point.Optional)
        {
            value = point.HasDefault ? point.DefaultValue : null;
            return false;
        }

        throw new InjectionException(
            $"Missing binding for {TypeNames.Of(point.Type, point.Id)}, needed by {point.Description}{BuildingSuffix()}.");
    }

    private static Array ToArray(IList list, Type element)
    {
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private string BuildingSuffix() => _shared.Building.Count == 0 ? string.Empty : $" while building {_shared.DescribeChain()}";

    /// <summary>The object of one binding of this container.</summary>
    private object Provide(Binding binding)
    {
        if (binding.HasInstance)
        {
            // A queued instance is injected before anyone receives it, even mid-installation.
            if (_pending.Contains(binding.Instance!))
            {
                Inject(binding.Instance!);
            }

            return binding.Instance!;
        }

        // A factory's single is kept on its binding, not in _singles, so two factory bindings of
        // one type give two objects. A factory that throws leaves FactorySingle null, and the next
        // request calls it again.
        if (binding.Factory is not null)
        {
            if (binding.Scope == BindingScope.Transient)
            {
                return binding.Factory(this);
            }

            if (binding.FactorySingle is null)
            {
                binding.FactorySingle = binding.Factory(this);
                Own(binding.FactorySingle);
            }

            return binding.FactorySingle;
        }

        if (binding.Concrete is null)
        {
            throw new InjectionException(
                $"The binding of {binding.Describe()} names no concrete type; add To<T>(), FromInstance or FromMethod.");
        }

        // Keyed by concrete type, so two contracts bound separately to one class share an object,
        // built with the arguments of whichever binding was requested first.
        if (binding.Scope == BindingScope.Single && _singles.TryGetValue(binding.Concrete, out var single))
        {
            return single;
        }

        return Create(binding.Concrete, binding.Arguments, binding.Scope == BindingScope.Single);
    }

    private object Create(Type concrete, object[] extraArguments, bool asSingle)
    {
        // If A's constructor needs B and B's needs A, the second request for A finds it in the
        // chain and fails here instead of recursing until the stack overflows. A single already
        // registered is returned by Provide before this check.
        if (_shared.Building.Contains(concrete))
        {
            throw new InjectionException($"Circular dependency: {_shared.DescribeChain(concrete)}.");
        }

        _shared.Building.Add(concrete);
        try
        {
            var info = _shared.InfoOf(concrete);
            var arguments = extraArguments.Length == 0 ? null : new List<object>(extraArguments);
            var constructor = (ConstructorInfo)info.Constructor.Method;
            var instance = Invoke(info.Constructor, arguments, parameters => constructor.Invoke(parameters))!;
            if (asSingle)
            {
                // Registered before its members are filled, so singles may refer to each other through fields.
                _singles[concrete] = instance;
            }

            try
            {
                // Marked before the members are filled, so an Inject call on this object meanwhile
                // does nothing.
                _shared.TryMarkInjected(instance);
                InjectMembers(instance, info, arguments);
            }
            catch
            {
                _singles.Remove(concrete);
                throw;
            }

            if (asSingle)
            {
                // Only a completed single is owned. Singles its constructor needed were completed
                // earlier and so stand before it in _owned.
                Own(instance);
            }

            return instance;
        }
        finally
        {
            // Builds nest strictly, so the last entry is this one; removing it after a failure too
            // keeps the type from looking circular later.
            _shared.Building.RemoveAt(_shared.Building.Count - 1);
        }
    }

    private void Own(object instance)
    {
        if (instance is IDisposable disposable)
        {
            _owned.Add(disposable);
        }
    }

    private object? Invoke(InjectableMethod method, List<object>? arguments, Func<object?[], object?> call)
    {
        var values = new object?[method.Parameters.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var point = method.Parameters[i];
            // An optional value type with no binding and no default gets its zero value, such as 0
            // for an int.
            if (!ResolvePoint(point, arguments, out values[i]) && !point.HasDefault && point.Type.IsValueType)
            {
                values[i] = Activator.CreateInstance(point.Type);
            }
        }

        try
        {
            return call(values);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reached when the called code itself used a container. The exception is rethrown with
            // its stack trace, so its message is not buried under a wrapper for each level; other
            // exceptions are wrapped to name the type that threw.
            if (e.InnerException is InjectionException)
            {
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }

            var what = method.Method is ConstructorInfo ? "The constructor" : $"The injection method {method.Method.Name}";
            throw new InjectionException($"{what} of {TypeNames.Of(method.Method.DeclaringType!)} threw: {e.InnerException.Message}", e.InnerException);
        }
    }
}
