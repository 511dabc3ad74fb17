namespace Pembrik.Engine.Ecs;

/// <summary>
/// Owns the entities of one kind: makes and recycles them, keeps one group per matcher and updates the groups
/// that care about an index synchronously whenever a component at that index changes.
/// </summary>
public class Context<TEntity> : IContext<TEntity>, IEntityObserver
    where TEntity : class, IEntity
{
    private readonly int _startCreationIndex;
    private readonly Func<IEntity, IAerc> _aercFactory;
    private readonly Func<TEntity> _entityFactory;
    private readonly HashSet<TEntity> _entities = new(EntityEqualityComparer<TEntity>.Instance);
    private readonly Stack<TEntity> _reusableEntities = new();
    private readonly HashSet<TEntity> _retainedEntities = new(EntityEqualityComparer<TEntity>.Instance);
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = new();
    private readonly List<Group<TEntity>>?[] _groupsForIndex;
    private readonly Dictionary<string, IEntityIndex> _entityIndices = new(StringComparer.Ordinal);

    // Handlers are made once and shared by every entity, so subscribing allocates nothing.
    private readonly EntityComponentChanged _onComponentAddedOrRemoved;
    private readonly EntityComponentReplaced _onComponentReplaced;
    private readonly EntityEvent _onEntityReleased;
    private readonly EntityEvent _onDestroyEntity;

    // Scratch lists for the events of one change; a stack because a handler may change another entity.
    private readonly Stack<List<GroupChanged<TEntity>?>> _eventBuffers = new();

    private int _creationIndex;
    private int _madeEntities;
    private TEntity[]? _entitiesCache;

    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<IEntity, IAerc> aercFactory, Func<TEntity> entityFactory)
    {
        if (contextInfo.ComponentNames.Length != totalComponents)
        {
            throw new EcsException(
                "The context '" + contextInfo.Name + "' has " + totalComponents + " components but names " + contextInfo.ComponentNames.Length + "!",
                "The context description must name every component in index order.");
        }

        TotalComponents = totalComponents;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        ContextInfo = contextInfo;
        _aercFactory = aercFactory;
        _entityFactory = entityFactory;
        ComponentPools = new ComponentPool[totalComponents];
        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];
        _onComponentAddedOrRemoved = UpdateGroupsComponentAddedOrRemoved;
        _onComponentReplaced = UpdateGroupsComponentReplaced;
        _onEntityReleased = OnEntityReleased;
        _onDestroyEntity = OnDestroyEntity;
    }

    public event ContextEntityChanged? OnEntityCreated;

    public event ContextEntityChanged? OnEntityWillBeDestroyed;

    public event ContextEntityChanged? OnEntityDestroyed;

    public event ContextGroupChanged? OnGroupCreated;

    public int TotalComponents { get; }

    public ComponentPool[] ComponentPools { get; }

    public ContextInfo ContextInfo { get; }

    public int Count => _entities.Count;

    /// <summary>Destroyed entities waiting to be handed out again.</summary>
    public int ReusableEntitiesCount => _reusableEntities.Count;

    /// <summary>Destroyed entities that someone still holds, so they cannot be reused yet.</summary>
    public int RetainedEntitiesCount => _retainedEntities.Count;

    public TEntity CreateEntity()
    {
        ContextInfo.RequireOwnerThread("create an entity in", this);
        TEntity entity;
        if (_reusableEntities.Count > 0)
        {
            entity = _reusableEntities.Pop();
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = _entityFactory();
            entity.Initialize(_creationIndex++, TotalComponents, ComponentPools, ContextInfo, _aercFactory(entity));
            if (entity is Entity observed)
            {
                observed.Observe(this, _madeEntities++);
            }
        }

        _entities.Add(entity);
        entity.Retain(this);
        _entitiesCache = null;
        if (entity is not Entity)
        {
            // An entity of another make is told of changes through its events, subscribed anew for each life.
            entity.OnComponentAdded += _onComponentAddedOrRemoved;
            entity.OnComponentRemoved += _onComponentAddedOrRemoved;
            entity.OnComponentReplaced += _onComponentReplaced;
            entity.OnEntityReleased += _onEntityReleased;
            entity.OnDestroyEntity += _onDestroyEntity;
        }
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    public TEntity[] GetEntities()
    {
        if (_entitiesCache == null)
        {
            _entitiesCache = new TEntity[_entities.Count];
            _entities.CopyTo(_entitiesCache);
        }

        return _entitiesCache;
    }

    public void DestroyAllEntities()
    {
        ContextInfo.RequireOwnerThread("destroy all entities of", this);
        // A copy, because destroying changes the set.
        // A handler may destroy a later entity of the copy first. Entities still held by collectors, indexes
        // or callers stay out of reuse until released; they come back through the release handler.
        foreach (var entity in GetEntities())
        {
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }
        }
    }

    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var existing))
        {
            return existing;
        }

        var group = new Group<TEntity>(matcher);
        foreach (var entity in _entities)
        {
            group.HandleEntitySilently(entity);
        }

        _groups.Add(matcher, group);
        foreach (var index in matcher.Indices)
        {
            (_groupsForIndex[index] ??= []).Add(group);
        }

        OnGroupCreated?.Invoke(this, group);
        return group;
    }

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        if (!_entityIndices.TryAdd(entityIndex.Name, entityIndex))
        {
            throw new EcsException(
                "Cannot add entity index '" + entityIndex.Name + "' to context '" + this + "'!",
                "An entity index with this name has already been added.");
        }
    }

    public IEntityIndex GetEntityIndex(string name) =>
        _entityIndices.TryGetValue(name, out var entityIndex)
            ? entityIndex
            : throw new EcsException(
                "Cannot get entity index '" + name + "' from context '" + this + "'!",
                "No entity index with this name has been added.");

    public void ResetCreationIndex() => _creationIndex = _startCreationIndex;

    public void ClearComponentPool(int index) => ComponentPools[index]?.Clear();

    public void ClearComponentPools()
    {
        for (var i = 0; i < ComponentPools.Length; i++)
        {
            ClearComponentPool(i);
        }
    }

    public void Reset()
    {
        DestroyAllEntities();
        ResetCreationIndex();
    }

    public override string ToString() => ContextInfo.Name;

    void IEntityObserver.ComponentAddedOrRemoved(IEntity entity, int index, IComponent component) =>
        UpdateGroupsComponentAddedOrRemoved(entity, index, component);

    void IEntityObserver.ComponentReplaced(IEntity entity, int index, IComponent previousComponent, IComponent newComponent) =>
        UpdateGroupsComponentReplaced(entity, index, previousComponent, newComponent);

    void IEntityObserver.EntityReleased(IEntity entity) => OnEntityReleased(entity);

    void IEntityObserver.DestroyEntity(IEntity entity) => OnDestroyEntity(entity);

    private void UpdateGroupsComponentAddedOrRemoved(IEntity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var member = (TEntity)entity;
        if (groups.Count == 1)
        {
            // The usual case needs no buffer: one group, updated, then told.
            var group = groups[0];
            group.HandleEntity(member)?.Invoke(group, member, index, component);
            return;
        }

        var events = _eventBuffers.Count > 0 ? _eventBuffers.Pop() : [];
        try
        {
            // Every group is brought up to date before any handler runs, so handlers see consistent groups.
            // The count is taken first: a handler may add a group for this index, which is filled already.
            var count = groups.Count;
            for (var i = 0; i < count; i++)
            {
                events.Add(groups[i].HandleEntity(member));
            }

            for (var i = 0; i < count; i++)
            {
                events[i]?.Invoke(groups[i], member, index, component);
            }
        }
        finally
        {
            events.Clear();
            _eventBuffers.Push(events);
        }
    }

    private void UpdateGroupsComponentReplaced(IEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var member = (TEntity)entity;
        var count = groups.Count;
        for (var i = 0; i < count; i++)
        {
            groups[i].UpdateEntity(member, index, previousComponent, newComponent);
        }
    }

    private void OnDestroyEntity(IEntity entity)
    {
        var member = (TEntity)entity;
        if (!_entities.Remove(member))
        {
            throw new EcsException(
                "Cannot destroy " + entity + " in context '" + this + "'!",
                "The entity does not belong to this context.");
        }

        _entitiesCache = null;
        OnEntityWillBeDestroyed?.Invoke(this, member);
        member.InternalDestroy();
        OnEntityDestroyed?.Invoke(this, member);

        if (member.RetainCount == 1)
        {
            // Held by nobody but the context: straight back to reuse.
            member.Release(this);
            return;
        }

        // Parked among the retained until its last owner lets go; the release handler moves it to reuse.
        _retainedEntities.Add(member);
        member.Release(this);
    }

    private void OnEntityReleased(IEntity entity)
    {
        var member = (TEntity)entity;
        if (entity.IsEnabled)
        {
            throw new EcsException(
                "Cannot release " + entity + " in context '" + this + "'!",
                "The entity was released by all its owners while still in use; only destroyed entities may be released completely.");
        }

        member.RemoveAllOnEntityReleasedHandlers();
        if (_retainedEntities.Count > 0)
        {
            _retainedEntities.Remove(member);
        }
        _reusableEntities.Push(member);
    }
}
