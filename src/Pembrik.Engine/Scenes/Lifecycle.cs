using System.Buffers;

namespace Pembrik.Engine.Scenes;

/// <summary>
/// Brings behaviours in line with where they are: woken and enabled when their object is active in a
/// loaded scene, disabled when not. Every change of activity, parent, scene or enabled flag ends here.
/// </summary>
internal static class Lifecycle
{
    public static void Refresh(Behaviour behaviour)
    {
        var sceneObject = behaviour.SceneObject;
        var runtime = sceneObject.Runtime;
        if (runtime is null)
        {
            return;
        }
        if (ShouldRun(sceneObject, behaviour) && !behaviour.Awoken)
        {
            behaviour.Awoken = true;
            runtime.Invoke(behaviour, static b => b.CallAwake());
        }
        var shouldBeEnabled = ShouldRun(sceneObject, behaviour) && behaviour.Enabled;
        if (shouldBeEnabled && !behaviour.IsActiveAndEnabled)
        {
            behaviour.IsActiveAndEnabled = true;
            runtime.Behaviours.Register(behaviour);
            runtime.Invoke(behaviour, static b => b.CallOnEnable());
        }
        else if (!shouldBeEnabled && behaviour.IsActiveAndEnabled)
        {
            behaviour.IsActiveAndEnabled = false;
            runtime.Behaviours.Unregister(behaviour);
            runtime.Coroutines.StopAll(behaviour);
            runtime.Invoke(behaviour, static b => b.CallOnDisable());
        }
    }

    /// <summary>Refreshes an object and everything under it, parents before children.</summary>
    /// <param name="shapeKept">
    /// Only the object's own switch changed, or the move that brings it here was told already: the shape of the trees
    /// did not change here.
    /// </param>
    public static void RefreshTree(SceneObject sceneObject, bool shapeKept = false)
    {
        if (shapeKept)
        {
            sceneObject.Scene?.Manager.ActivityChanged();
        }
        else
        {
            sceneObject.Scene?.Manager.HierarchyChanged();
        }
        if (sceneObject.Runtime is null)
        {
            return;
        }
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                Refresh(behaviour);
            }
        }
        var children = sceneObject.Transform.Children;
        var count = children.Count;
        if (count == 0)
        {
            return;
        }
        // The children as they were, since a callback may move or destroy some; in a rented array, since every
        // switch of a pooled effect comes through here.
        var before = ArrayPool<Transform>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                before[i] = children[i];
            }
            for (var i = 0; i < count; i++)
            {
                RefreshTree(before[i].SceneObject, shapeKept);
            }
        }
        finally
        {
            Array.Clear(before, 0, count);
            ArrayPool<Transform>.Shared.Return(before);
        }
    }

    /// <summary>Destroys an object and its descendants now: all disable first, then all get OnDestroy.</summary>
    public static void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }
        MarkDestroyed(sceneObject);
        RefreshTree(sceneObject);
        NotifyDestroyed(sceneObject);
        sceneObject.Transform.Detach();
    }

    public static void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        component.IsDestroyed = true;
        if (component is Behaviour behaviour)
        {
            Refresh(behaviour);
            NotifyDestroyed(behaviour);
        }
        component.SceneObject.RemoveComponent(component);
    }

    private static bool ShouldRun(SceneObject sceneObject, Behaviour behaviour) =>
        !behaviour.IsDestroyed && sceneObject.IsLive && sceneObject.ActiveInHierarchy;

    private static void MarkDestroyed(SceneObject sceneObject)
    {
        sceneObject.IsDestroyed = true;
        foreach (var component in sceneObject.Components)
        {
            component.IsDestroyed = true;
        }
        foreach (var child in sceneObject.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }

    private static void NotifyDestroyed(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                NotifyDestroyed(behaviour);
            }
        }
        foreach (var child in sceneObject.Transform.Children.ToArray())
        {
            NotifyDestroyed(child.SceneObject);
        }
    }

    private static void NotifyDestroyed(Behaviour behaviour)
    {
        behaviour.CancelDestroyToken();
        if (behaviour.Awoken && behaviour.SceneObject.Runtime is { } runtime)
        {
            runtime.Invoke(behaviour, static b => b.CallOnDestroy());
        }
    }
}
