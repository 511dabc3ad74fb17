using System.Numerics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Pools;

/// <summary>
/// Pools the short-lived interface objects that fly over the board, under a screen canvas of its own, and
/// makes unpooled copies that are destroyed as a group.
/// </summary>
public sealed class WorldUIPoolService : IObjectPoolService
{
    public const string RootName = "World UI Pool";
    public const string UniqueName = "UniqueObjectPool";

    /// <summary>
    /// Over the board, the item offer and the backpack button, whose pieces fly there, and under the revive panel,
    /// the full screens and the pause overlay, which a flight caught by the pause must not show through.
    /// </summary>
    public const int CanvasSortOrder = 22;

    private readonly PoolSet _pools;
    private readonly UniqueObjectPool _uniquePool;
    private readonly DiContainer _diContainer;

    public WorldUIPoolService(Scene scene, ITemplateInstantiator instantiator, DiContainer diContainer)
    {
        _diContainer = diContainer;
        var canvas = UiObjects.CreateCanvas(scene, RootName, CanvasSortOrder);
        Root = canvas.Transform;
        var unique = SceneObject.WithTransform<RectTransform>(UniqueName);
        ((RectTransform)unique.Transform).Stretch();
        unique.Transform.SetParent(Root, worldPositionStays: true);
        _uniquePool = unique.AddComponent<UniqueObjectPool>();
        _pools = new PoolSet(Root, instantiator);
    }

    public Transform Root { get; }

    public IReadOnlyCollection<ObjectPool> Pools => _pools.Pools;

    public SceneObject Create(SceneObject template, Vector3 position, Quaternion rotation) => _pools.Create(template, position, rotation);

    public SceneObject Create(SceneObject template) => Create(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>A copy at a world placement that belongs to no pool: destroyed outright, or with the group.</summary>
    public SceneObject CreateUnique(SceneObject template, Vector3 position, Quaternion rotation) =>
        _diContainer.InstantiateTemplate(template, position, rotation, _uniquePool.Transform);

    public void Destroy(SceneObject instance) => _pools.Destroy(instance);

    /// <summary>Hands out and takes back <paramref name="count"/> copies, so at least that many are idle afterwards.</summary>
    public void Prewarm(SceneObject template, int count)
    {
        if (count < 1)
        {
            return;
        }
        var copies = new List<SceneObject>(count);
        for (var i = 0; i < count; i++)
        {
            copies.Add(Create(template));
        }
        foreach (var copy in copies)
        {
            Destroy(copy);
        }
    }

    public void Prewarm(PrewarmConfig config)
    {
        foreach (var entry in config.list)
        {
            Prewarm(entry.template, entry.count);
        }
    }

    public void Clear()
    {
        _pools.ClearPools();
        _uniquePool.Clear();
    }

    public void Clean()
    {
        _pools.CleanPools();
        _uniquePool.Clear();
    }
}
