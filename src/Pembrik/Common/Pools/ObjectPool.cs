using System.Numerics;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>
/// The idle copies of one template, on the pool's own scene object. Copies are handed out oldest
/// first. A copy is queued at most once: returning an idle copy again is ignored with a warning, so
/// one copy can never be handed to two users.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    private readonly Queue<SceneObject> _pool = new();
    private readonly HashSet<SceneObject> _idle = [];
    private readonly Dictionary<SceneObject, Transform> _transformCache = [];
    private SceneObject? _template;
    private ITemplateInstantiator? _instantiator;
    private int _highWaterMark;

    public int Count => _pool.Count;

    /// <summary>Copies made by this pool and not yet removed.</summary>
    public int HighWaterMark => _highWaterMark;

    public SceneObject Template
    {
        get => _template ?? throw new InvalidOperationException("The pool has no template.");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _template = value;
            TemplateTransform = value.Transform;
        }
    }

    public Transform? TemplateTransform { get; private set; }

    public void Init(ITemplateInstantiator instantiator) => _instantiator = instantiator;

    public bool IsIdle(SceneObject instance) => _idle.Contains(instance);

    /// <summary>
    /// Hands out the oldest idle copy, or makes a new one (always, with <paramref name="reserve"/>,
    /// which queues it at once). Copies hang under the pool object, so the position and rotation are
    /// relative to it.
    /// </summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, bool reserve)
    {
        SceneObject copy;
        if (_pool.Count > 0 && !reserve)
        {
            copy = _pool.Dequeue();
            _idle.Remove(copy);
            Place(copy, position, rotation);
            copy.SetActive(true);
        }
        else
        {
            copy = _instantiator?.Instantiate(Template, Transform) ?? SceneObject.Instantiate(Template, Transform);
            Place(copy, position, rotation);
            if (reserve)
            {
                Recycle(copy);
            }
            _transformCache[copy] = copy.Transform;
            _highWaterMark++;
        }
        copy.BroadcastMessage(PoolMessages.START);
        return copy;
    }

    /// <returns>False when the copy was idle already and so was not queued again.</returns>
    public bool Recycle(SceneObject instance)
    {
        if (_idle.Contains(instance))
        {
            DebugLog.Warning($"\"{instance.Name}\" was returned to its pool twice; the second return is ignored");
            return false;
        }
        instance.BroadcastMessage(PoolMessages.DESTROY);
        instance.SetActive(false);
        instance.Transform.SetParent(Transform, worldPositionStays: false);
        _pool.Enqueue(instance);
        _idle.Add(instance);
        return true;
    }

    public void Reserve(int count, IDictionary<SceneObject, ObjectPool> instanceToPool)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = Instantiate(Vector3.Zero, Quaternion.Identity, reserve: true);
            instanceToPool[copy] = this;
        }
    }

    public void Remove(int count, IDictionary<SceneObject, ObjectPool> instanceToPool)
    {
        for (var i = 0; i < count && _pool.Count > 0; i++)
        {
            var copy = _pool.Dequeue();
            _idle.Remove(copy);
            SceneObject.Destroy(copy);
            _highWaterMark--;
            instanceToPool.Remove(copy);
        }
    }

    /// <summary>Destroys every idle copy; copies in use stay, and the high-water mark is kept.</summary>
    public void Clear()
    {
        while (_pool.Count > 0)
        {
            var copy = _pool.Dequeue();
            _idle.Remove(copy);
            SceneObject.Destroy(copy);
        }
    }

    /// <summary>Takes back every active direct child; a copy its user moved elsewhere is not found.</summary>
    public void Clean()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf)
            {
                Recycle(child.SceneObject);
            }
        }
    }

    private void Place(SceneObject copy, Vector3 position, Quaternion rotation)
    {
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
    }

    public Transform GetTransform(SceneObject instance) => _transformCache.GetValueOrDefault(instance) ?? instance.Transform;
}
