namespace Pembrik.Engine.Ecs;

/// <summary>
/// Walks a group's members in a dense array. Like the enumerator of a set, it fails loudly when the group changes
/// during the walk rather than skipping or repeating members; copy the members first (GetEntities) to change them.
/// </summary>
public struct GroupEnumerator<TEntity> : IEnumerator<TEntity>
    where TEntity : class, IEntity
{
    private readonly Group<TEntity>? _group;
    private readonly TEntity[] _members;
    private readonly int _count;
    private readonly int _version;
    private int _index;

    internal GroupEnumerator(Group<TEntity> group, TEntity[] members, int count, int version)
    {
        _group = group;
        _members = members;
        _count = count;
        _version = version;
        _index = -1;
        Current = null!;
    }

    public TEntity Current { get; private set; }

    readonly object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        var group = _group;
        if (group is null)
        {
            return false;
        }
        if (group.Version != _version)
        {
            throw Modified();
        }
        var index = _index + 1;
        var members = _members;
        if ((uint)index < (uint)_count && (uint)index < (uint)members.Length)
        {
            _index = index;
            Current = members[index];
            return true;
        }
        _index = _count;
        Current = null!;
        return false;
    }

    public void Reset()
    {
        _index = -1;
        Current = null!;
    }

    public readonly void Dispose()
    {
    }

    private static InvalidOperationException Modified() => new("Collection was modified; enumeration operation may not execute.");
}
