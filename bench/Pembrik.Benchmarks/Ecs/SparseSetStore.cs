using System.Runtime.CompilerServices;

namespace Pembrik.Benchmarks.Ecs;

/// <summary>
/// The array design of entity store, written here as a floor for our entity layer: an entity is a number, each
/// component kind a sparse set (the entity's place in a dense array of values, the values side by side by value),
/// and a reactive set marks each entity whose component was set while it watched, once. Only what the benchmark
/// compares is here: no groups over several kinds, no events, no holds, no pools of instances.
/// </summary>
public sealed class SparseSetWorld
{
    private readonly Stack<int> _free = new();
    private int _next;

    public int Capacity => _next;

    public int Create() => _free.Count > 0 ? _free.Pop() : _next++;

    public void Destroy(int entity) => _free.Push(entity);
}

/// <summary>One component kind: the entities that have it and their values, both dense and in the same order.</summary>
public sealed class SparseSet<T>
    where T : struct
{
    private int[] _placeOf = [];
    private int[] _entities = [];
    private T[] _values = [];
    private int _count;
    private ChangedSet? _watcher;

    public int Count => _count;

    public ReadOnlySpan<int> Entities => _entities.AsSpan(0, _count);

    public Span<T> Values => _values.AsSpan(0, _count);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Has(int entity) => (uint)entity < (uint)_placeOf.Length && _placeOf[entity] != 0;

    public ref T Get(int entity) => ref _values[_placeOf[entity] - 1];

    /// <summary>Gives the entity the value, adding the component if it has none, and marks it for the watcher.</summary>
    public void Set(int entity, in T value)
    {
        if (Has(entity))
        {
            _values[_placeOf[entity] - 1] = value;
        }
        else
        {
            Add(entity, value);
        }

        _watcher?.Mark(entity);
    }

    public void Remove(int entity)
    {
        if (!Has(entity))
        {
            return;
        }

        var place = _placeOf[entity] - 1;
        var last = --_count;
        _entities[place] = _entities[last];
        _values[place] = _values[last];
        _placeOf[_entities[place]] = place + 1;
        _placeOf[entity] = 0;
        _values[last] = default;
    }

    public void Watch(ChangedSet watcher) => _watcher = watcher;

    public void Unwatch() => _watcher = null;

    private void Add(int entity, in T value)
    {
        if (entity >= _placeOf.Length)
        {
            Array.Resize(ref _placeOf, Math.Max(entity + 1, _placeOf.Length * 2));
        }

        if (_count == _values.Length)
        {
            var size = Math.Max(4, _values.Length * 2);
            Array.Resize(ref _values, size);
            Array.Resize(ref _entities, size);
        }

        _entities[_count] = entity;
        _values[_count] = value;
        _placeOf[entity] = ++_count;
    }
}

/// <summary>The entities whose watched component was set since the last <see cref="Clear"/>, each once.</summary>
public sealed class ChangedSet
{
    private bool[] _marked = [];
    private int[] _entities = [];
    private int _count;

    public ReadOnlySpan<int> Entities => _entities.AsSpan(0, _count);

    public void Mark(int entity)
    {
        if (entity >= _marked.Length)
        {
            Array.Resize(ref _marked, Math.Max(entity + 1, _marked.Length * 2));
        }

        if (_marked[entity])
        {
            return;
        }

        _marked[entity] = true;
        if (_count == _entities.Length)
        {
            Array.Resize(ref _entities, Math.Max(4, _entities.Length * 2));
        }

        _entities[_count++] = entity;
    }

    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            _marked[_entities[i]] = false;
        }

        _count = 0;
    }
}
