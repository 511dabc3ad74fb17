/*
 * Hands out and takes back copies through one PoolSet, which finds the pool by template on
 * creation and by its instance record on return. Prewarming works on a pool directly and passes
 * that record along, so copies made or destroyed there are entered or dropped.
 */
using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>The default pool service: one pool object per template under the scene's pool root.</summary>
public sealed class ObjectPoolManager : IObjectPoolService
{
    private readonly PoolSet _pools;

    public ObjectPoolManager(Transform rootTransform, ITemplateInstantiator instantiator)
    {
        _pools = new PoolSet(rootTransform, instantiator);
    }

    public IReadOnlyCollection<ObjectPool> Pools => _pools.Pools;

    public SceneObject Create(SceneObject template, Vector3 position, Quaternion rotation) => _pools.Create(template, position, rotation);

    public SceneObject Create(SceneObject template) => Create(template, Vector3.Zero, Quaternion.Identity);

    public void Destroy(SceneObject instance) => _pools.Destroy(instance);

    /// <summary>Brings the idle copies to exactly <paramref name="count"/>, making or destroying the oldest.</summary>
    public void Prewarm(SceneObject template, int count)
    {
        // Copies in use are not counted: with 2 idle, a count of 5 makes 3 more, and a count of 0
        // destroys both.
        var pool = _pools.GetOrCreatePool(template);
        var idle = pool.Count;
        if (idle < count)
        {
            pool.Reserve(count - idle, _pools.Instance2Pool);
        }
        else if (idle > count)
        {
            pool.Remove(idle - count, _pools.Instance2Pool);
        }
    }

    public void Prewarm(PrewarmConfig config)
    {
        // Counts are targets, not additions, so a template listed twice ends with the later
        // entry's count.
        foreach (var entry in config.list)
        {
            Prewarm(entry.template, entry.count);
        }
    }

    public void Clear() => _pools.ClearPools();

    public void Clean() => _pools.CleanPools();
}
