using System.Numerics;

namespace Pembrik.Engine.Scenes;

// Instantiation and destruction.
public sealed partial class SceneObject
{
    /// <summary>
    /// Clones the original's tree. With a parent the clone goes under it keeping its local values;
    /// without one it becomes a root of the original's scene, or another template if the original is one.
    /// The clone wakes when it is active in a loaded scene.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var clone = CloneDetached(original, parent?.SceneObject);
        Place(clone, parent, original.Scene);
        return clone;
    }

    /// <summary>Clones the original's tree as a root of the given scene.</summary>
    public static SceneObject Instantiate(SceneObject original, Scene scene)
    {
        var clone = CloneDetached(original, null, scene);
        scene.Add(clone);
        return clone;
    }

    /// <summary>Clones the original's tree at a world position and rotation, under the parent if any.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = CloneDetached(original, parent?.SceneObject);
        clone.Transform.LocalPosition = position;
        clone.Transform.LocalRotation = rotation;
        if (parent is null)
        {
            Place(clone, null, original.Scene);
        }
        else
        {
            clone.Transform.SetParent(parent, worldPositionStays: true);
        }
        return clone;
    }

    /// <summary>Clones the tree of the component's object and returns the copy of that component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot instantiate destroyed {original.GetType().Name}.");
        }
        var cloner = new TemplateCloner(CacheFor(original.SceneObject, parent?.SceneObject));
        var clone = cloner.Clone(original.SceneObject);
        var copy = cloner.CopyOf(original);
        Place(clone, parent, original.SceneObject.Scene);
        return copy;
    }

    /// <summary>Destroys the object and its descendants at the end of this frame (at once for a template).</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject is null || sceneObject.IsDestroyed)
        {
            return;
        }
        if (sceneObject.Runtime is { } runtime)
        {
            runtime.Behaviours.QueueDestroy(sceneObject);
        }
        else
        {
            Lifecycle.DestroyNow(sceneObject);
        }
    }

    /// <summary>Removes the component at the end of this frame; use Destroy(SceneObject) for the transform's object.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }
        if (component is Transform)
        {
            throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its scene object.");
        }
        if (component.SceneObject.Runtime is { } runtime)
        {
            runtime.Behaviours.QueueDestroy(component);
        }
        else
        {
            Lifecycle.DestroyNow(component);
        }
    }

    private static SceneObject CloneDetached(SceneObject original, SceneObject? parent, Scene? scene = null)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot instantiate destroyed '{original.Name}'.");
        }
        return new TemplateCloner(CacheFor(original, parent, scene)).Clone(original);
    }

    private static ReflectionCache CacheFor(SceneObject original, SceneObject? parent, Scene? scene = null) =>
        parent?.Runtime?.Reflection ?? scene?.Manager.Runtime.Reflection ?? original.Runtime?.Reflection ?? new ReflectionCache();

    private static void Place(SceneObject clone, Transform? parent, Scene? originalScene)
    {
        if (parent is not null)
        {
            clone.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            originalScene?.Add(clone);
        }
    }
}
