/*
 * Finds components by type on one object, down its subtree or up its parent chain, by testing each
 * entry of the object's component list against T. Single look-ups stop at the first match and give
 * null when there is none; array forms gather into a temporary list and copy it out, empty if
 * nothing matched. Downward searches check the starting object's whole parent chain once, then
 * recurse through private helpers that test only each child's own flag. Nothing here filters on
 * IsDestroyed, so a caller that cares tests the result, as SceneSingletons.FindActive does.
 */
namespace Pembrik.Engine.Scenes;

// Component look-ups. T may be an interface; results are in component order, children depth first.
// Children are walked by index: enumerating them through the read-only list would allocate per node.
public sealed partial class SceneObject
{
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            // The transform is first in the list, so asking for Transform, or for Component
            // itself, matches it at once.
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        // On failure the out value is null despite its non-null type, so read it only after a true
        // result.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return [.. found];
    }

    /// <summary>Appends this object's matching components to results (not cleared), without allocating.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object first, then its children depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        return FindInTree<T>(this, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        // An inactive start leaves the caller's list untouched.
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInTree(this, results, includeInactive);
        }
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.ParentTransform)
        {
            var sceneObject = t.SceneObject;
            // Activity is judged per level and a failed level does not end the climb: from C under
            // inactive B under active A, C and B are skipped but A is still searched.
            if ((includeInactive || sceneObject.ActiveInHierarchy) && sceneObject.GetComponent<T>() is { } match)
            {
                return match;
            }
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        for (Transform? t = Transform; t is not null; t = t.ParentTransform)
        {
            if (includeInactive || t.SceneObject.ActiveInHierarchy)
            {
                // Appending while climbing puts the nearest object's components first.
                t.SceneObject.GetComponents(found);
            }
        }
        return [.. found];
    }

    private static T? FindInTree<T>(SceneObject sceneObject, bool includeInactive)
        where T : class
    {
        if (sceneObject.GetComponent<T>() is { } match)
        {
            return match;
        }
        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var childObject = children[i].SceneObject;
            // The child's own flag is enough because everything above it has already passed; a
            // child switched off hides its whole subtree.
            if ((includeInactive || childObject._activeSelf) && FindInTree<T>(childObject, includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectInTree<T>(SceneObject sceneObject, List<T> results, bool includeInactive)
        where T : class
    {
        // Adding the parent's matches before descending, into one list shared by the recursion,
        // gives the depth-first order.
        sceneObject.GetComponents(results);
        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var childObject = children[i].SceneObject;
            if (includeInactive || childObject._activeSelf)
            {
                CollectInTree(childObject, results, includeInactive);
            }
        }
    }
}
