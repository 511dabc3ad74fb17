using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Loaded beside the scenes already there.</summary>
    Additive,

    /// <summary>Every other scene is unloaded once this one is built; it becomes the active scene.</summary>
    Single,
}

/// <summary>
/// Scenes by name. Each is registered with a build delegate that creates its objects; loading runs it,
/// then wakes the objects, so every Awake sees the whole scene. Asynchronous loads and unloads are
/// carried out at the end of the frame they were asked in, and their task completes then.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<Action> _pending = [];
    private readonly HashSet<string> _pendingLoads = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pendingUnloads = new(StringComparer.Ordinal);

    internal SceneManager(EngineRuntime runtime) => Runtime = runtime;

    public EngineRuntime Runtime { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>
    /// Goes up whenever what the loaded scenes hold may have changed shape: an object made, destroyed, moved,
    /// re-ordered or switched on or off, a component added or removed, a scene loaded, unloaded or made active.
    /// What is found by walking the trees can be kept until it moves.
    /// </summary>
    internal int HierarchyVersion { get; private set; }

    /// <summary>
    /// As <see cref="HierarchyVersion"/>, but not moved by an object switched on or off: what a walk of every object,
    /// active or not, finds stays the same until this goes up.
    /// </summary>
    internal int ShapeVersion { get; private set; }

    internal void HierarchyChanged()
    {
        HierarchyVersion++;
        ShapeVersion++;
    }

    /// <summary>
    /// A tree was moved: taken from its parent, put under another, or put elsewhere among its siblings. What a walk
    /// finds, and in which order, changes only if the tree holds something a walk looks for
    /// (<see cref="Component.IsSceneContent"/>): moving a pooled popup of labels and images changes no shape.
    /// </summary>
    internal void TreeMoved(Transform moved)
    {
        HierarchyVersion++;
        if (HoldsSceneContent(moved))
        {
            ShapeVersion++;
        }
    }

    private static bool HoldsSceneContent(Transform node)
    {
        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsSceneContent)
            {
                return true;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (HoldsSceneContent(children[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>An object was switched on or off, and nothing else moved.</summary>
    internal void ActivityChanged() => HierarchyVersion++;

    /// <summary>The scene that <see cref="Instantiate"/> puts new roots into; the first loaded one unless set.</summary>
    public Scene? ActiveScene { get; private set; }

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene?, Scene?>? ActiveSceneChanged;

    public void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!_builders.TryAdd(name, build))
        {
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        }
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The name of the scene that keeps objects alive across single-mode loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private Scene? _persistent;

    /// <summary>
    /// Moves the root of the object's tree into a scene that single-mode loads never unload, so it lives as
    /// long as the game does.
    /// </summary>
    public void DontDestroyOnLoad(SceneObject sceneObject)
    {
        var root = sceneObject.Transform.Root.SceneObject;
        if (_persistent is null)
        {
            _persistent = new Scene(PersistentSceneName, this) { State = SceneState.Loaded };
            _loaded.Add(_persistent);
        }
        _persistent.Add(root);
    }

    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !ReferenceEquals(scene.Manager, this))
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded here, so it cannot be the active scene.");
        }
        ChangeActive(scene);
    }

    /// <summary>Builds and wakes the scene now.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        CheckCanLoad(name);
        return Load(name, mode);
    }

    /// <summary>Queues the load for the end of this frame; the task completes once the scene's objects are awake.</summary>
    public Task<Scene> LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        CheckCanLoad(name);
        Runtime.AdoptMainThreadContext();
        var completion = new TaskCompletionSource<Scene>();
        _pendingLoads.Add(name);
        _pending.Add(() =>
        {
            _pendingLoads.Remove(name);
            try
            {
                completion.TrySetResult(Load(name, mode));
            }
            catch (Exception e)
            {
                completion.TrySetException(e);
            }
        });
        return completion.Task;
    }

    /// <summary>Queues the unload for the end of this frame: every object of the scene is destroyed then.</summary>
    public Task UnloadSceneAsync(string name)
    {
        var isLoadedOrLoading = GetSceneByName(name) is not null || _pendingLoads.Contains(name);
        if (!isLoadedOrLoading || _pendingUnloads.Contains(name))
        {
            throw new InvalidOperationException($"Scene '{name}' is not loaded, so it cannot be unloaded.");
        }
        Runtime.AdoptMainThreadContext();
        var completion = new TaskCompletionSource();
        _pendingUnloads.Add(name);
        _pending.Add(() =>
        {
            _pendingUnloads.Remove(name);
            if (GetSceneByName(name) is { } scene)
            {
                Unload(scene);
            }
            completion.TrySetResult();
        });
        return completion.Task;
    }

    public Task UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.Name);

    /// <summary>Clones the original as a root of the active scene.</summary>
    public SceneObject Instantiate(SceneObject original) =>
        SceneObject.Instantiate(original, ActiveScene ?? throw new InvalidOperationException("No scene is loaded."));

    /// <summary>Runs the loads and unloads asked before this call; ones asked meanwhile wait a frame.</summary>
    internal void ProcessPending()
    {
        var count = _pending.Count;
        if (count == 0)
        {
            return;
        }
        var batch = _pending.GetRange(0, count);
        _pending.RemoveRange(0, count);
        foreach (var operation in batch)
        {
            operation();
        }
    }

    private void CheckCanLoad(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }
        if (GetSceneByName(name) is not null || _pendingLoads.Contains(name))
        {
            throw new InvalidOperationException($"Scene '{name}' is already loaded.");
        }
    }

    private Scene Load(string name, LoadSceneMode mode)
    {
        var scene = new Scene(name, this);
        try
        {
            _builders[name](scene);
        }
        catch
        {
            // A half-built scene must not linger: drop what the builder made before it failed.
            foreach (var root in scene.GetRootObjects())
            {
                Lifecycle.DestroyNow(root);
            }
            scene.State = SceneState.Unloaded;
            throw;
        }
        scene.State = SceneState.Loaded;
        scene.LoadTime = Runtime.Time.Time;
        _loaded.Add(scene);
        HierarchyChanged();
        if (ActiveScene is null || mode == LoadSceneMode.Single)
        {
            ChangeActive(scene);
        }
        foreach (var root in scene.GetRootObjects())
        {
            Lifecycle.RefreshTree(root);
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var other in _loaded.ToArray())
            {
                if (!ReferenceEquals(other, scene) && !ReferenceEquals(other, _persistent))
                {
                    Unload(other);
                }
            }
        }
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.GetRootObjects())
        {
            Lifecycle.DestroyNow(root);
        }
        scene.State = SceneState.Unloaded;
        _loaded.Remove(scene);
        HierarchyChanged();
        if (ReferenceEquals(ActiveScene, scene))
        {
            ChangeActive(_loaded.Count > 0 ? _loaded[0] : null);
        }
        SceneUnloaded?.Invoke(scene);
    }

    private void ChangeActive(Scene? scene)
    {
        var previous = ActiveScene;
        if (ReferenceEquals(previous, scene))
        {
            return;
        }
        ActiveScene = scene;
        HierarchyChanged();
        ActiveSceneChanged?.Invoke(previous, scene);
    }
}
