using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>Hand-out and return of reusable scene objects, one pool per template.</summary>
public interface IObjectPoolService
{
    /// <summary>An idle copy of the template (or a new one), placed, activated and sent "StartPooled".</summary>
    SceneObject Create(SceneObject template, Vector3 position, Quaternion rotation);

    SceneObject Create(SceneObject template);

    /// <summary>Sends "DestroyPooled" and queues the copy for reuse; an object no pool made is destroyed.</summary>
    void Destroy(SceneObject instance);

    void Prewarm(SceneObject template, int count);

    void Prewarm(PrewarmConfig config);

    /// <summary>Destroys the idle copies of every pool.</summary>
    void Clear();

    /// <summary>Takes back every copy still shown under a pool object.</summary>
    void Clean();
}
