using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>The parent of a group of copies that belong to no pool and are destroyed together.</summary>
public sealed class UniqueObjectPool : Behaviour
{
    public void Clear()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            SceneObject.Destroy(child.SceneObject);
        }
    }
}
