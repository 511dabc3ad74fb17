namespace Pembrik.Engine.Scenes;

/// <summary>A part of a scene object. Every component of an object shares its transform.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject SceneObject =>
        _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>True once the component (or its object) has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Whether the scene's contents keep this kind (cameras, sprites, particles, canvases) from a walk of the trees.</summary>
    internal virtual bool IsSceneContent => false;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? argument = null) => SceneObject.SendMessage(methodName, argument);

    public void BroadcastMessage(string methodName, object? argument = null) =>
        SceneObject.BroadcastMessage(methodName, argument);

    internal void Attach(SceneObject sceneObject) => _owner = sceneObject;

    /// <summary>Called on a shallow copy made by Instantiate: forget the original's engine state.</summary>
    internal virtual void ResetClone(SceneObject newOwner)
    {
        _owner = newOwner;
        IsDestroyed = false;
        DestroyQueued = false;
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
