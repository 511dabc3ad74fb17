using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Util;

public static class TransformExtensions
{
    /// <summary>
    /// The named transform below <paramref name="transform"/>: its direct children (or a slash path)
    /// first, then each child's subtree in child order.
    /// </summary>
    public static Transform? FindRecursive(this Transform transform, string name)
    {
        if (Find(transform, name) is { } direct)
        {
            return direct;
        }
        foreach (var child in transform.Children)
        {
            if (child.FindRecursive(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Shows or hides every sibling of the transform; a root has no siblings to touch.</summary>
    public static void SiblingsSetAcitve(this Transform transform, bool isActive)
    {
        if (transform.Parent is not { } parent)
        {
            return;
        }
        foreach (var sibling in parent.Children)
        {
            if (!ReferenceEquals(sibling, transform))
            {
                sibling.SceneObject.SetActive(isActive);
            }
        }
    }

    /// <summary>"/Canvas/Panel/Play" for Play under Panel under the root Canvas.</summary>
    public static string GetScenePath(this Transform transform) =>
        transform.Parent is { } parent ? parent.GetScenePath() + "/" + transform.Name : "/" + transform.Name;

    private static Transform? Find(Transform transform, string path)
    {
        var current = transform;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.Children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }
}
