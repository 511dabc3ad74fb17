using System.Runtime.CompilerServices;

namespace Pembrik.Engine.Injection;

/// <summary>
/// State one container shares with its sub-containers: the per-type reflection cache, the objects
/// already injected (so an injection method runs once per object whichever container reaches it),
/// and the chain of types under construction, used to report circular dependencies.
/// </summary>
internal sealed class InjectionShared
{
    private readonly Dictionary<Type, TypeInjectionInfo> _infos = new();

    // Weak keys: injected scene objects must not be kept alive by the container after their scene unloads.
    private readonly ConditionalWeakTable<object, object> _injected = new();

    private static readonly object Marker = new();

    public List<Type> Building { get; } = new();

    public TypeInjectionInfo InfoOf(Type type)
    {
        if (!_infos.TryGetValue(type, out var info))
        {
            info = new TypeInjectionInfo(type);
            _infos[type] = info;
        }

        return info;
    }

    /// <summary>Marks the object injected; false when it already was.</summary>
    public bool TryMarkInjected(object target) => _injected.TryAdd(target, Marker);

    public void UnmarkInjected(object target) => _injected.Remove(target);

    public bool IsInjected(object target) => _injected.TryGetValue(target, out _);

    public string DescribeChain(Type? last = null)
    {
        var names = Building.Select(TypeNames.Of);
        if (last is not null)
        {
            names = names.Append(TypeNames.Of(last));
        }

        return string.Join(" -> ", names);
    }
}
