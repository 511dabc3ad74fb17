using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>Fills the injected members of every component of a newly made object tree.</summary>
public interface ISceneObjectInjector
{
    void InjectTree(SceneObject root);
}
