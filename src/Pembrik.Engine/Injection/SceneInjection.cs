using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Injection;

/// <summary>Injection of scene-object trees: every behaviour, active or not, parents before children.</summary>
public static class SceneInjection
{
    /// <summary>Injects every behaviour of the object and its descendants, in component order, depth first.</summary>
    public static void InjectGameObject(this DiContainer container, SceneObject sceneObject)
    {
        foreach (var behaviour in sceneObject.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            container.Inject(behaviour);
        }
    }

    /// <summary>
    /// Copies the template under the parent (keeping its local placement) and injects every behaviour
    /// of the copy before any of them wakes, so Awake and OnEnable already see their dependencies.
    /// Without a parent the copy goes where <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/> puts it.
    /// </summary>
    public static SceneObject InstantiateTemplate(this DiContainer container, SceneObject template, Transform? parent = null)
    {
        var copy = CopyAsleep(container, template);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            template.Scene?.Add(copy);
        }

        return copy;
    }

    /// <summary>As <see cref="InstantiateTemplate(DiContainer, SceneObject, Transform?)"/>, placed at a world position and rotation.</summary>
    public static SceneObject InstantiateTemplate(this DiContainer container, SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = CopyAsleep(container, template);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: true);
        }
        else
        {
            template.Scene?.Add(copy);
        }

        return copy;
    }

    /// <summary>Copies into scene-less space, where nothing wakes, and injects the copy there.</summary>
    private static SceneObject CopyAsleep(DiContainer container, SceneObject template)
    {
        // A holder outside every scene keeps the copy asleep even when the template lives in a scene.
        var holder = new SceneObject(template.Name + " (injecting)");
        var copy = SceneObject.Instantiate(template, holder.Transform);
        copy.Transform.SetParent(null, worldPositionStays: false);
        container.InjectGameObject(copy);
        return copy;
    }

    /// <summary>Every behaviour of the scene's objects, active or not, roots in scene order.</summary>
    internal static IEnumerable<Behaviour> BehavioursOf(Scene scene) =>
        scene.GetRootObjects().SelectMany(root => root.GetComponentsInChildren<Behaviour>(includeInactive: true));
}
