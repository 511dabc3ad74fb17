using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>
/// The pools of one pool service under one root: a pool object per template, made on first use, and
/// the record of which pool every handed-out copy belongs to.
/// </summary>
internal sealed class PoolSet(Transform root, ITemplateInstantiator instantiator)
{
    private readonly Dictionary<SceneObject, ObjectPool> _template2pool = [];

    public Dictionary<SceneObject, ObjectPool> Instance2Pool { get; } = [];

    public IReadOnlyCollection<ObjectPool> Pools => _template2pool.Values;

    public Transform Root => root;

    public ObjectPool GetOrCreatePool(SceneObject template)
    {
        if (_template2pool.TryGetValue(template, out var pool))
        {
            return pool;
        }
        pool = CreatePool(template);
        pool.Transform.SetParent(root, worldPositionStays: true);
        _template2pool.Add(template, pool);
        return pool;
    }

    public SceneObject Create(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var pool = GetOrCreatePool(template);
        var copy = pool.Instantiate(position, rotation, reserve: false);
        Instance2Pool[copy] = pool;
        return copy;
    }

    /// <summary>Entries stay after a return, so a copy can be returned after each hand-out.</summary>
    public void Destroy(SceneObject instance)
    {
        if (Instance2Pool.TryGetValue(instance, out var pool))
        {
            pool.Recycle(instance);
        }
        else
        {
            SceneObject.Destroy(instance);
        }
    }

    public void ClearPools()
    {
        foreach (var pool in _template2pool.Values)
        {
            pool.Clear();
        }
    }

    public void CleanPools()
    {
        foreach (var pool in _template2pool.Values)
        {
            pool.Clean();
        }
    }

    private ObjectPool CreatePool(SceneObject template)
    {
        // Under a canvas the pool object is a full-size interface element, or its copies would not be laid out or
        // drawn, and a copy's local position is then its point on the canvas.
        var poolObject = root is Engine.Ui.RectTransform
            ? SceneObject.WithTransform<Engine.Ui.RectTransform>(template.Name + " Pool")
            : new SceneObject(template.Name + " Pool");
        (poolObject.Transform as Engine.Ui.RectTransform)?.Stretch();
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.Init(instantiator);
        pool.Template = template;
        return pool;
    }
}
