using System.Runtime.CompilerServices;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Util;

/// <summary>
/// Remembers, per object and component type, what the component look-up found, so repeated look-ups cost a map
/// access. A missing component is remembered as missing. A destroyed object or component is never handed out:
/// its entry is dropped and the look-up answers nothing.
/// </summary>
public sealed class ComponentCache
{
    // Weakly keyed: an entry goes away with its object instead of outliving it.
    private readonly ConditionalWeakTable<SceneObject, Dictionary<Type, object?>> _cache = new();

    /// <summary>How many times the cache asked the object itself; a hit does not count.</summary>
    public int Lookups { get; private set; }

    public T? GetComponent<T>(SceneObject sceneObject) where T : class
    {
        if (sceneObject.IsDestroyed)
        {
            _cache.Remove(sceneObject);
            return null;
        }
        if (_cache.TryGetValue(sceneObject, out var byType) && byType.TryGetValue(typeof(T), out var entry))
        {
            if (entry is Component { IsDestroyed: true })
            {
                byType.Remove(typeof(T));
                return null;
            }
            return (T?)entry;
        }
        return GetAndCacheComponent<T>(sceneObject);
    }

    public void CacheComponent<T>(SceneObject sceneObject) where T : class => GetAndCacheComponent<T>(sceneObject);

    /// <summary>Remembers the given component for the object and type, over any earlier entry.</summary>
    public void CacheComponent<T>(SceneObject sceneObject, T? component) where T : class =>
        _cache.GetOrCreateValue(sceneObject)[typeof(T)] = component;

    private T? GetAndCacheComponent<T>(SceneObject sceneObject) where T : class
    {
        Lookups++;
        var component = sceneObject.GetComponent<T>();
        CacheComponent(sceneObject, component);
        return component;
    }
}
