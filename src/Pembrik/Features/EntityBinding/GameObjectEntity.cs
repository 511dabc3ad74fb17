using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.EntityBinding;

/// <summary>
/// Gives a scene object its game entity: created when the object starts active (or is handed out by a pool),
/// filled by the object's entity parts, destroyed when the object goes or returns to its pool.
/// </summary>
public sealed class GameObjectEntity : Behaviour
{
    /// <summary>A processor to attach, by its type name.</summary>
    public sealed record ComponentProcessors(string componentProcessor);

    /// <summary>Processors attached after the object's own parts, in order; a name given twice runs twice.</summary>
    public List<ComponentProcessors> componentProcessors = new();

    private string _entityID = "";
    private Contexts? _contexts;
    private EntityProcessorService? _service;
    private List<IGameObjectEntity>? _interfaces;

    /// <summary>The bound entity, or none.</summary>
    public GameEntity? Entity { get; private set; }

    /// <summary>A label for inspection: "Entity_" and the entity's creation index.</summary>
    public string EntityId => _entityID;

    /// <summary>The parts of the current entity, in discovery order.</summary>
    public IReadOnlyList<IGameObjectEntity> Parts => _interfaces ?? (IReadOnlyList<IGameObjectEntity>)[];

    [Inject]
    public void Init(Contexts contexts, EntityProcessorService service)
    {
        _contexts = contexts;
        _service = service;
        _interfaces = new List<IGameObjectEntity>();
    }

    public bool IsCreated() => Entity != null;

    /// <summary>Creates the entity now, whatever the object's state; a stale entity is let go first.</summary>
    public GameEntity ForcedCreate(Contexts contexts, EntityProcessorService service)
    {
        _contexts = contexts;
        _service = service;
        if (Entity == null || !Entity.IsEnabled)
        {
            DestroyEntity();
        }
        CreateEntity();
        return Entity!;
    }

    public void CreateEntity()
    {
        if (Entity != null)
        {
            return;
        }
        var contexts = _contexts ?? throw new InvalidOperationException($"The entity binding of '{Name}' was not injected.");
        // Collected first: an unknown processor name fails here, before any entity exists.
        GetInterfaces();
        var entity = contexts.game.CreateEntity();
        // Held, so that once a level reset has destroyed it the context cannot reuse it for another entity.
        entity.Retain(this);
        Entity = entity;
        _entityID = "Entity_" + entity.CreationIndex;
        entity.ReplaceSceneNode(SceneObject);
        entity.ReplaceTransform(Transform);
        foreach (var part in _interfaces!)
        {
            part.OnEntityCreated(contexts, this);
        }
    }

    public void DestroyEntity()
    {
        if (Entity == null)
        {
            return;
        }
        foreach (var part in _interfaces!)
        {
            part.OnEntityDestroyed(_contexts!, this);
        }
        // A level unload resets the game context and destroys the entity before its object goes.
        if (Entity.IsEnabled)
        {
            Entity.Destroy();
        }
        Entity.Release(this);
        Entity = null;
        _interfaces = null;
    }

    public void StartPooled() => CreateEntity();

    public void DestroyPooled() => DestroyEntity();

    /// <summary>Adds the parts under the transform to the bound entity, telling each at once.</summary>
    public void UpdateInterfacesWithTransform(Transform transform) => GetInterfacesFromTransform(transform, true);

    protected override void Start()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            CreateEntity();
        }
    }

    protected override void OnDestroy() => DestroyEntity();

    private void GetInterfaces()
    {
        if (_interfaces == null)
        {
            _interfaces = new List<IGameObjectEntity>();
        }
        else
        {
            _interfaces.Clear();
        }
        GetInterfacesFromTransform(Transform, false);
        GetAutoInterfaces();
    }

    private void GetInterfacesFromTransform(Transform transform, bool callEventsImmediate)
    {
        // A nested binding owns its own subtree.
        if (!ReferenceEquals(transform, Transform) && transform.SceneObject.GetComponent<GameObjectEntity>() != null)
        {
            return;
        }
        _interfaces ??= new List<IGameObjectEntity>();
        foreach (var part in transform.SceneObject.GetComponents<IGameObjectEntity>())
        {
            if (_interfaces.Contains(part))
            {
                continue;
            }
            if (callEventsImmediate && Entity != null)
            {
                part.OnEntityCreated(_contexts!, this);
            }
            _interfaces.Add(part);
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            GetInterfacesFromTransform(transform.GetChild(i), callEventsImmediate);
        }
    }

    private void GetAutoInterfaces()
    {
        var service = _service ?? throw new InvalidOperationException($"The entity binding of '{Name}' has no processor service.");
        foreach (var entry in componentProcessors)
        {
            _interfaces!.Add(service.GetProcessorByName(entry.componentProcessor));
        }
    }
}
