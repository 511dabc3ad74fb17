using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a transform, components in the order they were added, and an active flag.
/// An object outside any scene is a template: it can be built up and instantiated, but nothing in it wakes.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>A new template (in no scene).</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, new Transform())
    {
    }

    /// <summary>A new root object of the given scene.</summary>
    public SceneObject(string name, Scene scene)
        : this(name)
    {
        scene.Add(this);
    }

    private SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
    }

    public string Name { get; set; }

    /// <summary>Which layer the object is on (0 to 31); masks select objects by it. Copies keep it.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>Every component, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Goes up whenever a component is added or removed, so what was found among them can be kept until then.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>The scene this object is in, or null for a template.</summary>
    public Scene? Scene { get; private set; }

    public EngineRuntime? Runtime => Scene?.Manager.Runtime;

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.ParentTransform)
            {
                if (!t.SceneObject._activeSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    internal bool IsLive => Scene is { IsLoaded: true } && !IsDestroyed;

    internal bool DestroyQueued { get; set; }

    private void ComponentsChanged()
    {
        ComponentsVersion++;
        Transform.MarkChanged();
    }

    /// <summary>A template whose transform is of a derived kind (a UI rect, for one).</summary>
    public static SceneObject WithTransform<TTransform>(string name)
        where TTransform : Transform, new() => new(name, new TTransform());

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        Transform.MarkChanged();
        Lifecycle.RefreshTree(this, shapeKept: true);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Add(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }
        return Add((Component)Activator.CreateInstance(type)!);
    }

    public override string ToString() => Name;

    internal static SceneObject ForClone(SceneObject original, Transform transformCopy)
    {
        var clone = new SceneObject(original.Name, transformCopy) { _activeSelf = original._activeSelf, Layer = original.Layer };
        transformCopy.ResetClone(clone);
        return clone;
    }

    internal void AddClonedComponent(Component copy)
    {
        copy.ResetClone(this);
        _components.Add(copy);
        ComponentsChanged();
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        ComponentsChanged();
        Scene?.Manager.HierarchyChanged();
    }

    internal void ValidateReparent(SceneObject? newParent)
    {
        if (IsDestroyed || newParent is { IsDestroyed: true })
        {
            throw new InvalidOperationException($"Cannot reparent '{Name}': a destroyed object is involved.");
        }
        if (newParent is null)
        {
            return;
        }
        if (newParent.Transform.IsChildOf(Transform))
        {
            throw new InvalidOperationException($"Cannot put '{Name}' under '{newParent.Name}', which is inside it.");
        }
        if (Runtime is { } mine && newParent.Runtime is { } theirs && !ReferenceEquals(mine, theirs))
        {
            throw new InvalidOperationException($"'{Name}' and '{newParent.Name}' belong to different runtimes.");
        }
    }

    /// <summary>After a parent change: follow the parent into its scene, then wake or sleep as needed.</summary>
    internal void OnReparented()
    {
        var parent = Transform.ParentTransform;
        if (parent is null)
        {
            Scene?.Roots.Add(Transform);
        }
        else
        {
            SetSceneOfTree(parent.SceneObject.Scene);
        }
        // The move was told when the tree left its place (Transform.Detach).
        Lifecycle.RefreshTree(this, shapeKept: true);
    }

    /// <summary>Puts this root into a scene (or takes it out when null) without lifecycle calls.</summary>
    internal void MoveRootTo(Scene? scene)
    {
        Scene?.RemoveRoot(this);
        SetSceneOfTree(scene);
        scene?.Roots.Add(Transform);
    }

    private void SetSceneOfTree(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetSceneOfTree(scene);
        }
    }

    private Component Add(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException($"'{Name}' already has its transform; an object has exactly one.");
        }
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed '{Name}'.");
        }
        component.Attach(this);
        _components.Add(component);
        ComponentsChanged();
        Scene?.Manager.HierarchyChanged();
        if (component is Behaviour behaviour)
        {
            Lifecycle.Refresh(behaviour);
        }
        return component;
    }
}
