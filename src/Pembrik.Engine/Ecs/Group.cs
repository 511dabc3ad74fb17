using System.Collections;
using System.Text;

namespace Pembrik.Engine.Ecs;

/// <summary>
/// One matcher's members. The context calls <see cref="HandleEntity"/> and <see cref="UpdateEntity"/> on every
/// change of an index the matcher looks at, so membership is always current when a handler runs.
/// </summary>
public sealed class Group<TEntity> : IGroup<TEntity>
    where TEntity : class, IEntity
{
    private readonly HashSet<TEntity> _entities = new(EntityEqualityComparer<TEntity>.Instance);
    private TEntity[]? _entitiesCache;

    // The members in set order, for walking without the set's hashing; rebuilt only after the membership changed.
    private TEntity[] _dense = [];
    private int _denseCount;
    private bool _denseCurrent = true;
    private TEntity? _singleEntityCache;
    private string? _text;

    // The members' components at each index a walk asked for, side by side in the members' order, so a walk reads
    // one array instead of entity, then its component array, then the component. A replace writes its new
    // component into the member's row; a change of membership rebuilds them at the next walk.
    private int[] _columnIndices = [];
    private ComponentSlot[][] _columns = [];
    private bool _columnsCurrent;
    private int[] _rowBySlot = [];

    // The usual matcher class, called directly on every change instead of through the interface.
    private readonly Matcher<TEntity>? _matcher;

    public Group(IMatcher<TEntity> matcher)
    {
        Matcher = matcher;
        _matcher = matcher as Matcher<TEntity>;
    }

    public event GroupChanged<TEntity>? OnEntityAdded;

    public event GroupChanged<TEntity>? OnEntityRemoved;

    public event GroupUpdated<TEntity>? OnEntityUpdated;

    public int Count => _entities.Count;

    /// <summary>Counts membership changes, so a walk can tell that the group changed under it.</summary>
    internal int Version { get; private set; }

    public IMatcher<TEntity> Matcher { get; }

    /// <summary>Brings the entity's membership up to date without telling anyone, for filling a new group.</summary>
    public void HandleEntitySilently(TEntity entity)
    {
        if (Matches(entity))
        {
            AddSilently(entity);
        }
        else
        {
            RemoveSilently(entity);
        }
    }

    /// <summary>
    /// Brings the entity's membership up to date and returns the event to raise for it, or null when it did not
    /// change. The context raises the events only after every group has been updated.
    /// </summary>
    public GroupChanged<TEntity>? HandleEntity(TEntity entity)
    {
        if (Matches(entity))
        {
            return AddSilently(entity) ? OnEntityAdded : null;
        }

        return RemoveSilently(entity) ? OnEntityRemoved : null;
    }

    /// <summary>A replace keeps the member in the group; listeners see it leave with the old instance and come back with the new.</summary>
    internal void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        // Only a live entity's component is replaced, and a replace keeps which components it has, so the matcher
        // answers what the set would (membership follows every change the matcher looks at) without hashing.
        if (Matches(entity))
        {
            if (_columnsCurrent && _columnIndices.Length > 0)
            {
                WriteColumn(entity, index, newComponent);
            }

            OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
            OnEntityAdded?.Invoke(this, entity, index, newComponent);
            OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
        }
    }

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    public TEntity[] GetEntities()
    {
        return _entitiesCache ??= Dense().ToArray();
    }

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        // The dense copy is in the set's order: one block copy instead of a walk of the set's entries.
        buffer.AddRange(Dense());
        return buffer;
    }

    public TEntity? GetSingleEntity()
    {
        if (_singleEntityCache != null)
        {
            return _singleEntityCache;
        }

        switch (_entities.Count)
        {
            case 0:
                return null;
            case 1:
                foreach (var entity in _entities)
                {
                    _singleEntityCache = entity;
                }

                return _singleEntityCache;
            default:
                throw new EcsException(
                    "Cannot get the single entity from " + this + "!\nThe group contains " + _entities.Count + " entities: " + Describe(),
                    "Make sure that at most one entity matches " + Matcher + ".");
        }
    }

    public GroupEnumerator<TEntity> GetEnumerator()
    {
        Dense();
        return new GroupEnumerator<TEntity>(this, _dense, _denseCount, Version);
    }

    /// <summary>
    /// Walks the members with their component at <paramref name="index"/>, which every member has (an all-of index
    /// of the matcher). Like the plain walk, it fails loudly when the membership changes under it; a replace during
    /// the walk is seen by the rows after it.
    /// </summary>
    public GroupWalk<TEntity, TComponent> Walk<TComponent>(int index)
        where TComponent : class, IComponent
    {
        var column = Column(index);
        return new GroupWalk<TEntity, TComponent>(this, _dense, column, _denseCount, Version);
    }

    private ComponentSlot[] Column(int index)
    {
        Dense();
        var at = Array.IndexOf(_columnIndices, index);
        if (at < 0)
        {
            if (Matcher is not ICompoundMatcher<TEntity> compound || Array.IndexOf(compound.AllOfIndices, index) < 0)
            {
                throw new EcsException(
                    "Cannot walk " + this + " with component " + index + "!",
                    "Only a component every member has (one the matcher's all-of names) can be walked beside the members.");
            }

            at = _columnIndices.Length;
            _columnIndices = [.. _columnIndices, index];
            _columns = [.. _columns, []];
            _columnsCurrent = false;
        }

        if (!_columnsCurrent)
        {
            FillColumns();
        }

        return _columns[at];
    }

    private void FillColumns()
    {
        var count = _denseCount;
        for (var c = 0; c < _columns.Length; c++)
        {
            var column = _columns[c];
            if (column.Length != _dense.Length)
            {
                _columns[c] = column = new ComponentSlot[_dense.Length];
            }
            else
            {
                // Rows past the members would keep left components reachable.
                Array.Clear(column, count, column.Length - count);
            }

            var index = _columnIndices[c];
            for (var i = 0; i < count; i++)
            {
                column[i].Component = _dense[i].GetComponent(index);
            }
        }

        for (var i = 0; i < count; i++)
        {
            if (_dense[i] is Entity { Slot: >= 0 } member)
            {
                if (member.Slot >= _rowBySlot.Length)
                {
                    Array.Resize(ref _rowBySlot, Math.Max(member.Slot + 1, _rowBySlot.Length * 2));
                }

                _rowBySlot[member.Slot] = i;
            }
        }

        _columnsCurrent = true;
    }

    private void WriteColumn(TEntity entity, int index, IComponent component)
    {
        var at = Array.IndexOf(_columnIndices, index);
        if (at < 0)
        {
            return;
        }

        if (entity is Entity { Slot: >= 0 } member && member.Slot < _rowBySlot.Length)
        {
            _columns[at][_rowBySlot[member.Slot]].Component = component;
        }
        else
        {
            // An entity of another make has no slot: find its row at the next walk.
            _columnsCurrent = false;
        }
    }

    private ReadOnlySpan<TEntity> Dense()
    {
        if (!_denseCurrent)
        {
            if (_dense.Length < _entities.Count)
            {
                _dense = new TEntity[Math.Max(_entities.Count, _dense.Length * 2)];
            }
            else
            {
                // Stale slots past the members would keep destroyed entities reachable.
                Array.Clear(_dense, _entities.Count, _denseCount - Math.Min(_denseCount, _entities.Count));
            }
            _entities.CopyTo(_dense);
            _denseCount = _entities.Count;
            _denseCurrent = true;
        }
        return _dense.AsSpan(0, _denseCount);
    }

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => _text ??= "Group(" + Matcher + ")";

    private bool Matches(TEntity entity) => _matcher?.Matches(entity) ?? Matcher.Matches(entity);

    private bool AddSilently(TEntity entity)
    {
        if (!entity.IsEnabled || !_entities.Add(entity))
        {
            return false;
        }

        Changed();
        return true;
    }

    private bool RemoveSilently(TEntity entity)
    {
        if (!_entities.Remove(entity))
        {
            return false;
        }

        Changed();
        return true;
    }

    private void Changed()
    {
        _entitiesCache = null;
        _singleEntityCache = null;
        _denseCurrent = false;
        _columnsCurrent = false;
        Version++;
    }

    private string Describe()
    {
        var text = new StringBuilder();
        foreach (var entity in _entities)
        {
            text.Append(text.Length > 0 ? ", " : "").Append(entity);
        }

        return text.ToString();
    }
}
