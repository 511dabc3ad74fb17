namespace Pembrik.Engine.Ecs;

/// <summary>
/// Gathers each entity that entered (or left) its groups once, however often it changed. A replace counts as
/// leaving and entering, so an added-collector also gathers replaced members. Gathered entities are retained,
/// so a destroyed one stays a valid handle and is not reused until the collector is cleared.
/// </summary>
public sealed class Collector<TEntity> : ICollector<TEntity>
    where TEntity : class, IEntity
{
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly GroupChanged<TEntity> _addEntity;
    private string? _text;

    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this([group], [groupEvent])
    {
    }

    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        if (groups.Length != groupEvents.Length)
        {
            throw new EcsException(
                "Cannot create a collector for " + groups.Length + " groups and " + groupEvents.Length + " group events!",
                "Give one group event per group.");
        }

        _groups = groups;
        _groupEvents = groupEvents;
        _addEntity = AddEntity;
        Activate();
    }

    private readonly List<TEntity> _collected = [];

    // Only for entities whose counter cannot tell its owners apart; the usual one can, and needs no set.
    private HashSet<TEntity>? _seen;

    public IReadOnlyList<TEntity> CollectedEntities => _collected;

    public int Count => _collected.Count;

    public void Activate()
    {
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];

            // Unsubscribing first makes a second activation harmless.
            group.OnEntityAdded -= _addEntity;
            group.OnEntityRemoved -= _addEntity;
            if (_groupEvents[i] != GroupEvent.Removed)
            {
                group.OnEntityAdded += _addEntity;
            }

            if (_groupEvents[i] != GroupEvent.Added)
            {
                group.OnEntityRemoved += _addEntity;
            }
        }
    }

    public void Deactivate()
    {
        for (var i = 0; i < _groups.Length; i++)
        {
            _groups[i].OnEntityAdded -= _addEntity;
            _groups[i].OnEntityRemoved -= _addEntity;
        }

        ClearCollectedEntities();
    }

    public void ClearCollectedEntities()
    {
        for (var i = 0; i < _collected.Count; i++)
        {
            _collected[i].Release(this);
        }

        _collected.Clear();
        _seen?.Clear();
    }

    /// <summary>
    /// Empties the collector into <paramref name="taken"/>: each gathered entity that passes the filter goes there,
    /// its hold moved from the collector to <paramref name="owner"/>, and the collector lets go of the rest. Owners
    /// and counts end as a retain by the owner and a clear would leave them, with one touch of each entity.
    /// </summary>
    internal void HandOver(Func<TEntity, bool> filter, object owner, List<TEntity> taken)
    {
        var next = 0;
        try
        {
            for (; next < _collected.Count; next++)
            {
                var entity = _collected[next];
                if (!filter(entity))
                {
                    entity.Release(this);
                    continue;
                }

                if (entity.Aerc is SafeAerc owners)
                {
                    owners.HandOver(this, owner);
                }
                else
                {
                    entity.Retain(owner);
                    entity.Release(this);
                }

                taken.Add(entity);
            }
        }
        finally
        {
            // After a failing filter the collector still holds the entity it failed on and those after it.
            for (; next < _collected.Count; next++)
            {
                _collected[next].Release(this);
            }

            _collected.Clear();
            _seen?.Clear();
        }
    }

    public override string ToString()
    {
        if (_text == null)
        {
            var text = new System.Text.StringBuilder("Collector(");
            for (var i = 0; i < _groups.Length; i++)
            {
                text.Append(i > 0 ? ", " : "").Append(_groups[i]).Append(' ').Append(_groupEvents[i]);
            }

            _text = text.Append(')').ToString();
        }

        return _text;
    }

    private void AddEntity(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        // Holding the entity is what marks it gathered: a second change finds this collector among its owners.
        if (entity.Aerc is SafeAerc owners)
        {
            if (owners.TryRetain(this))
            {
                _collected.Add(entity);
            }
        }
        else if ((_seen ??= new HashSet<TEntity>(EntityEqualityComparer<TEntity>.Instance)).Add(entity))
        {
            entity.Retain(this);
            _collected.Add(entity);
        }
    }
}
