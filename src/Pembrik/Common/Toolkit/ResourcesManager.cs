using System.Collections;
using Pembrik.Common.Timing;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Common.Toolkit;

/// <summary>Loads what ships with the game by resource path ("Folder/name").</summary>
public interface IResourceLoader
{
    object? Load(string path);

    Task<object?> LoadAsync(string path);

    /// <summary>Lets go of a loaded asset; what is built in memory may simply stay.</summary>
    void Unload(object asset);
}

/// <summary>Makes an asset for a path; what <see cref="ResourcesManager"/> caches.</summary>
public delegate object? Allocator(string path);

/// <summary>
/// Loads built-in assets by path and caches each under its path, so a path is loaded at most once until it is
/// unloaded; a path that found nothing is cached as nothing too. One per game, found through its runtime.
/// </summary>
public sealed class ResourcesManager : Manager<ResourcesManager>
{
    private readonly Dictionary<string, object?> _resourceCache = new(StringComparer.Ordinal);
    private IResourceLoader? _loader;

    [Inject]
    public void Init(IResourceLoader loader) => _loader = loader;

    private IResourceLoader Loader => _loader ?? throw new InvalidOperationException("The resources manager has no resource loader.");

    public IReadOnlyCollection<string> LoadedResourcesPaths => _resourceCache.Keys;

    public object? Load(string path) => Load(path, p => Loader.Load(p));

    /// <summary>The cached asset of the path, else what the allocator makes of it, cached. A throwing allocator caches nothing.</summary>
    public object? Load(string path, Allocator allocator)
    {
        if (_resourceCache.TryGetValue(path, out var cached))
        {
            return cached;
        }
        var asset = allocator(path);
        _resourceCache[path] = asset;
        return asset;
    }

    /// <summary>Calls back with the asset: at once when cached, else after a load on the main loop.</summary>
    public void LoadAsync(string path, Action<object?> callback)
    {
        if (_resourceCache.TryGetValue(path, out var cached))
        {
            callback(cached);
            return;
        }
        StartCoroutine(LoadLater(path, callback));
    }

    private IEnumerator LoadLater(string path, Action<object?> callback)
    {
        var load = Loader.LoadAsync(path);
        while (!load.IsCompleted)
        {
            yield return null;
        }
        var asset = load.IsCompletedSuccessfully ? load.Result : null;
        _resourceCache[path] = asset;
        callback(asset);
    }

    public void Preload(params string[] paths)
    {
        foreach (var path in paths)
        {
            Load(path);
        }
    }

    public void Preload(Allocator allocator, params string[] paths)
    {
        foreach (var path in paths)
        {
            Load(path, allocator);
        }
    }

    /// <summary>
    /// The drawn shape of a named child of a template, path "Template/Child". Our renderer draws sprites where a
    /// 3D engine draws meshes, so the child's sprite renderer stands for its mesh.
    /// </summary>
    public SpriteRenderer? LoadMesh(string? path) =>
        string.IsNullOrEmpty(path) ? null : Load(path, MeshAllocator) as SpriteRenderer;

    public object? MeshAllocator(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        var slash = path.LastIndexOf('/');
        if (slash < 0)
        {
            throw new ArgumentException($"The mesh path '{path}' names no child: it needs 'Template/Child'.", nameof(path));
        }
        if (Loader.Load(path[..slash]) is not SceneObject template)
        {
            return null;
        }
        var childName = path[(slash + 1)..];
        foreach (var child in template.Transform.Children)
        {
            if (child.SceneObject.Name == childName)
            {
                return child.SceneObject.GetComponent<SpriteRenderer>();
            }
        }
        return null;
    }

    /// <summary>Whether the path holds a loaded asset; a path never asked for is simply not loaded.</summary>
    public bool IsLoaded(string path) => _resourceCache.TryGetValue(path, out var asset) && asset is not null;

    /// <summary>Unloads the path's asset and forgets the path; a path cached as nothing, or never asked for, stays as it is.</summary>
    public void Unload(string path)
    {
        if (_resourceCache.TryGetValue(path, out var asset) && asset is not null)
        {
            Loader.Unload(asset);
            _resourceCache.Remove(path);
        }
    }

    public void Unload(object asset)
    {
        if (GetPath(asset) is { } path)
        {
            Unload(path);
        }
    }

    /// <summary>The first path, in cache order, under which the asset is cached.</summary>
    public string? GetPath(object asset)
    {
        foreach (var (path, cached) in _resourceCache)
        {
            if (Equals(cached, asset))
            {
                return path;
            }
        }
        return null;
    }
}
