using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Flights;

/// <summary>
/// The level's layer of flying objects: one object pool per named template, each pool a full-size child of the
/// layer, so a copy's local position is its point on the canvas, the same point a board transform's position gives.
/// </summary>
public sealed class FlightLayer : Behaviour
{
    private readonly Dictionary<string, SceneObject> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ObjectPool> _pools = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, ObjectPool> _owners = new();
    private ITemplateInstantiator? _instantiator;
    private FlightObjects? _flights;

    /// <summary>The camera the world is drawn through, to bring world points onto this layer.</summary>
    public Engine.Rendering.Camera? worldCamera;

    public IEnumerable<string> TemplateNames => _templates.Keys;

    /// <summary>A world point as a point of this layer; unchanged without a camera.</summary>
    public Vector3 FromWorld(Vector3 world)
    {
        if (worldCamera is null)
            return world;
        var screen = worldCamera.WorldToScreen(new Vector2(world.X, world.Y));
        return new Vector3(screen, 0f);
    }

    /// <summary>Registers a template under its name; its copies fly from this layer.</summary>
    public void AddTemplate(SceneObject template) => _templates.Add(template.Name, template);

    [Inject]
    public void Init(FlightObjects flights, ITemplateInstantiator instantiator)
    {
        _flights = flights;
        _instantiator = instantiator;
        flights.Attach(this);
    }

    public SceneObject? Spawn(string template, Vector3 position)
    {
        if (!_templates.TryGetValue(template, out var original) || _instantiator == null)
            return null;
        if (!_pools.TryGetValue(template, out var pool))
        {
            var holder = UiObjects.Create(template + " Pool", Transform).Stretch();
            pool = holder.SceneObject.AddComponent<ObjectPool>();
            pool.Init(_instantiator);
            pool.Template = original;
            _pools.Add(template, pool);
        }
        var copy = pool.Instantiate(position, Quaternion.Identity, reserve: false);
        _owners[copy] = pool;
        return copy;
    }

    /// <summary>Takes a copy back into its pool; false for an object this layer did not hand out.</summary>
    public bool Release(SceneObject instance)
    {
        if (!_owners.TryGetValue(instance, out var pool))
            return false;
        pool.Recycle(instance);
        return true;
    }

    /// <summary>Copies handed out and not yet back, for inspection.</summary>
    public int ActiveCount => _owners.Keys.Count(o => o.ActiveSelf);

    public static void SetIcon(SceneObject instance, string sprite)
    {
        if (instance.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            image.Sprite = sprite;
    }

    protected override void OnDestroy() => _flights?.Detach(this);
}
