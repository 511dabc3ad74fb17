using System.Collections;

namespace Pembrik.Engine.Scenes;

/// <summary>
/// Copies a tree of scene objects. Components are copied shallowly; any reference to an object or
/// component inside the original tree (directly, in a list or array, or as a delegate's target) is
/// pointed at its copy, while references to anything outside stay as they are. Lists and arrays are
/// copied so that a clone never shares a mutable collection with its template.
/// </summary>
internal sealed class TemplateCloner(ReflectionCache reflection)
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _copiedComponents = [];

    public SceneObject Clone(SceneObject original)
    {
        var root = CopyTree(original);
        foreach (var component in _copiedComponents)
        {
            RemapFields(component);
        }
        return root;
    }

    public T CopyOf<T>(T original)
        where T : class => (T)_copies[original];

    private SceneObject CopyTree(SceneObject original)
    {
        var transformCopy = (Transform)original.Transform.ShallowCopy();
        var clone = SceneObject.ForClone(original, transformCopy);
        _copies[original] = clone;
        _copies[original.Transform] = transformCopy;
        _copiedComponents.Add(transformCopy);
        foreach (var component in original.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }
            var copy = component.ShallowCopy();
            clone.AddClonedComponent(copy);
            _copies[component] = copy;
            _copiedComponents.Add(copy);
        }
        foreach (var child in original.Transform.Children)
        {
            if (!child.SceneObject.IsDestroyed)
            {
                transformCopy.AdoptClone(CopyTree(child.SceneObject).Transform);
            }
        }
        return clone;
    }

    private void RemapFields(Component component)
    {
        foreach (var field in reflection.CloneFields(component.GetType()))
        {
            var value = field.GetValue(component);
            var remapped = RemapValue(value, copyCollections: true);
            if (!ReferenceEquals(value, remapped))
            {
                field.SetValue(component, remapped);
            }
        }
    }

    private object? RemapValue(object? value, bool copyCollections)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return _copies.TryGetValue(value, out var copy) ? copy : value;
            case Delegate handler:
                return RemapDelegate(handler);
            case Array array when copyCollections:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(RemapValue(arrayCopy.GetValue(i), copyCollections: false), i);
                }
                return arrayCopy;
            case IList list when copyCollections && IsList(value.GetType()):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(RemapValue(item, copyCollections: false));
                }
                return listCopy;
            default:
                return value;
        }
    }

    /// <summary>A handler bound to a component of the tree is rebound to that component's copy.</summary>
    private Delegate RemapDelegate(Delegate handler)
    {
        var parts = handler.GetInvocationList();
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part.Target is { } target && _copies.TryGetValue(target, out var copy))
            {
                parts[i] = Delegate.CreateDelegate(part.GetType(), copy, part.Method);
                changed = true;
            }
        }
        return changed ? Delegate.Combine(parts)! : handler;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
