namespace Pembrik.Engine.Scenes;

public enum SceneState
{
    /// <summary>Its build delegate is running: objects exist but nothing wakes yet.</summary>
    Building,
    Loaded,
    Unloaded,
}

/// <summary>A named set of root objects, built by code and loaded or unloaded as a whole.</summary>
public sealed class Scene
{
    internal Scene(string name, SceneManager manager)
    {
        Name = name;
        Manager = manager;
    }

    public string Name { get; }

    public SceneManager Manager { get; }

    public SceneState State { get; internal set; } = SceneState.Building;

    public bool IsLoaded => State == SceneState.Loaded;

    /// <summary>Scaled game time when the scene finished loading.</summary>
    public float LoadTime { get; internal set; }

    public int RootCount => Roots.Count;

    internal List<Transform> Roots { get; } = [];

    /// <summary>One root object by its place among the roots; with <see cref="RootCount"/> a walk that makes no array.</summary>
    public SceneObject GetRootObject(int index) => Roots[index].SceneObject;

    public SceneObject[] GetRootObjects() => Roots.ConvertAll(t => t.SceneObject).ToArray();

    /// <summary>Creates an empty root object in this scene.</summary>
    public SceneObject CreateObject(string name) => new(name, this);

    /// <summary>Moves a root object (a template, or a root of another scene) into this scene.</summary>
    public void Add(SceneObject root)
    {
        if (State == SceneState.Unloaded)
        {
            throw new InvalidOperationException($"Scene '{Name}' is unloaded; nothing can be added to it.");
        }
        if (root.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' has a parent; only a root object can move to a scene.");
        }
        if (root.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add destroyed '{root.Name}' to scene '{Name}'.");
        }
        if (root.Runtime is { } other && !ReferenceEquals(other, Manager.Runtime))
        {
            throw new InvalidOperationException($"'{root.Name}' belongs to another runtime.");
        }
        if (ReferenceEquals(root.Scene, this))
        {
            return;
        }
        root.MoveRootTo(this);
        Lifecycle.RefreshTree(root);
    }

    public override string ToString() => Name;

    internal void RemoveRoot(SceneObject root) => Roots.Remove(root.Transform);
}
