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
        _holder = this;
        _addEntity = AddEntity;
        Activate();
    }

    private readonly List<TEntity> _collected = [];

    // Only for entities whose counter cannot tell its owners apart; the usual one can, and needs no set.
    private HashSet<TEntity>? _seen;

    // Whose hold marks an entity gathered: the collector's own, or that of the one system that runs on it. A
    // system's batch then keeps the hold it was gathered with through the run, and lets it go after: one retain
    // and one release an entity, with no hand-over between them.
    private object _holder;

    // While a bound system runs: entities gathered anew, and members of the running batch gathered again, whose
    // single hold passes from the batch to the next one instead of being let go.
    private bool _running;
    private HashSet<TEntity>? _gatheredDuringRun;
    private HashSet<TEntity>? _heldOver;

    // The systems that sleep while this collector is empty, woken by the first entity it gathers.
    private Action? _wake;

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
            var entity = _collected[i];
            // A member of the running batch gathered again shares the batch's hold: it goes back to the batch.
            if (_running && _heldOver?.Remove(entity) == true)
            {
                continue;
            }

            entity.Release(_holder);
        }

        _collected.Clear();
        _seen?.Clear();
        _gatheredDuringRun?.Clear();
    }

    /// <summary>
    /// Makes <paramref name="system"/> the holder of what this collector gathers, so its runs need no hand-over.
    /// Only an empty collector that no other system holds for can be bound.
    /// </summary>
    internal bool BindTo(object system)
    {
        if (!ReferenceEquals(_holder, this) || _collected.Count > 0 || _running)
        {
            return false;
        }

        _holder = system;
        return true;
    }

    /// <summary>
    /// Empties the collector into the bound system's <paramref name="batch"/>: each gathered entity that passes the
    /// filter keeps the hold it was gathered with; the rest are let go. Ended by <see cref="EndRun"/>, always.
    /// </summary>
    internal void TakeBatch(Func<TEntity, bool> filter, List<TEntity> batch)
    {
        _running = true;
        var next = 0;
        try
        {
            for (; next < _collected.Count; next++)
            {
                var entity = _collected[next];
                if (filter(entity))
                {
                    batch.Add(entity);
                }
                else
                {
                    entity.Release(_holder);
                }
            }
        }
        catch
        {
            // A failing filter delivers nothing: the entity it failed on and those after it are let go here, the
            // ones before it by the end of the run.
            for (; next < _collected.Count; next++)
            {
                _collected[next].Release(_holder);
            }

            throw;
        }
        finally
        {
            _collected.Clear();
            _seen?.Clear();
        }
    }

    /// <summary>Lets the batch go after the run, but for the members gathered again during it.</summary>
    internal void EndRun(List<TEntity> batch)
    {
        var heldOver = _heldOver is { Count: > 0 } kept ? kept : null;
        for (var i = 0; i < batch.Count; i++)
        {
            if (heldOver?.Contains(batch[i]) != true)
            {
                batch[i].Release(_holder);
            }
        }

        _heldOver?.Clear();
        _gatheredDuringRun?.Clear();
        _running = false;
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
                    entity.Release(_holder);
                    continue;
                }

                if (entity.Aerc is SafeAerc owners)
                {
                    owners.HandOver(_holder, owner);
                }
                else
                {
                    entity.Retain(owner);
                    entity.Release(_holder);
                }

                taken.Add(entity);
            }
        }
        finally
        {
            // After a failing filter the collector still holds the entity it failed on and those after it.
            for (; next < _collected.Count; next++)
            {
                _collected[next].Release(_holder);
            }

            _collected.Clear();
            _seen?.Clear();
        }
    }

    /// <summary>Calls <paramref name="wake"/> whenever this collector gathers its first entity after being emptied.</summary>
    internal void WakeOnGathering(Action wake) => _wake += wake;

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
        // Holding the entity is what marks it gathered: a second change finds the holder among its owners.
        if (entity.Aerc is SafeAerc owners)
        {
            if (owners.TryRetain(_holder))
            {
                Gather(entity);
                if (_running)
                {
                    (_gatheredDuringRun ??= new HashSet<TEntity>(EntityEqualityComparer<TEntity>.Instance)).Add(entity);
                }
            }
            else if (_running
                && _gatheredDuringRun?.Contains(entity) != true
                && (_heldOver ??= new HashSet<TEntity>(EntityEqualityComparer<TEntity>.Instance)).Add(entity))
            {
                // Held already as a member of the running batch: gathered again, it keeps that hold past the run.
                Gather(entity);
            }
        }
        else if ((_seen ??= new HashSet<TEntity>(EntityEqualityComparer<TEntity>.Instance)).Add(entity))
        {
            entity.Retain(_holder);
            Gather(entity);
        }
    }

    private void Gather(TEntity entity)
    {
        _collected.Add(entity);
        if (_collected.Count == 1)
        {
            _wake?.Invoke();
        }
    }
}
