namespace Pembrik.Engine.Scenes;

/// <summary>
/// The one-per-game components of a runtime, by type. Kept on the runtime rather than in statics, so games
/// booted side by side (as tests do) never see each other's singletons.
/// </summary>
public sealed class SceneSingletons
{
    private readonly Dictionary<Type, Component> _instances = new();

    public T? Get<T>() where T : Component => _instances.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>
    /// The remembered instance, else the first active one in the loaded scenes, remembered when found. An absent
    /// result is not remembered, so a manager created later is found on the next call.
    /// </summary>
    public T? GetOrFind<T>(SceneManager scenes) where T : Component
    {
        if (Get<T>() is { } cached)
        {
            return cached;
        }
        var found = FindActive<T>(scenes);
        Set(found);
        return found;
    }

    /// <summary>Stores the instance of its type; null forgets it.</summary>
    public void Set<T>(T? instance) where T : Component
    {
        if (instance is null)
        {
            _instances.Remove(typeof(T));
        }
        else
        {
            _instances[typeof(T)] = instance;
        }
    }

    /// <summary>The first active component of the type in the loaded scenes, in scene and root order.</summary>
    public static T? FindActive<T>(SceneManager scenes) where T : Component
    {
        foreach (var scene in scenes.LoadedScenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                if (root.GetComponentInChildren<T>() is { IsDestroyed: false } found)
                {
                    return found;
                }
            }
        }
        return null;
    }
}
