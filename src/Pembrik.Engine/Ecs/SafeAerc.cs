namespace Pembrik.Engine.Ecs;

/// <summary>
/// A reference counter that remembers its owners, so a double retain or a release by a stranger is caught
/// at the call that makes the mistake instead of as a reused entity much later. An entity usually has a few
/// owners at most (its context, a collector, the system running on it): they sit in slots inside the counter,
/// scanned by identity, and only a crowd of owners spills into a set.
/// </summary>
public sealed class SafeAerc : IAerc
{
    private const int InlineOwners = 4;

    private readonly IEntity _entity;

    // Inside the counter rather than an array beside it: one object, and one cache line fewer per retain.
    private OwnerSlots _owners;
    private int _inlineCount;
    private HashSet<object>? _moreOwners;

    public SafeAerc(IEntity entity)
    {
        _entity = entity;
    }

    public int RetainCount => _inlineCount + (_moreOwners?.Count ?? 0);

    public IReadOnlyCollection<object> Owners
    {
        get
        {
            var owners = new List<object>(RetainCount);
            for (var i = 0; i < _inlineCount; i++)
            {
                owners.Add(_owners[i]!);
            }
            if (_moreOwners is not null)
            {
                owners.AddRange(_moreOwners);
            }
            return owners;
        }
    }

    public void Retain(object owner)
    {
        if (!TryRetain(owner))
        {
            throw new EcsException(
                "'" + owner + "' cannot retain " + _entity + "!",
                "The entity is already retained by this object.");
        }
    }

    /// <summary>Retains unless the owner already holds the entity; a collector gathers each entity once this way.</summary>
    public bool TryRetain(object owner)
    {
        if (IndexOf(owner) >= 0 || _moreOwners?.Contains(owner) == true)
        {
            return false;
        }
        if (_inlineCount < InlineOwners)
        {
            _owners[_inlineCount++] = owner;
        }
        else
        {
            (_moreOwners ??= new HashSet<object>(ReferenceEqualityComparer.Instance)).Add(owner);
        }
        return true;
    }

    /// <summary>
    /// Moves a hold from one owner to another in one step, as a release by the first and a retain by the second
    /// would, but without the count passing through a lower value; the new owner takes the old one's place.
    /// </summary>
    public void HandOver(object from, object to)
    {
        // One scan finds the old owner's slot and makes sure the new one holds nothing yet.
        var index = -1;
        for (var i = 0; i < _inlineCount; i++)
        {
            var owner = _owners[i];
            if (ReferenceEquals(owner, to))
            {
                index = -1;
                break;
            }
            if (ReferenceEquals(owner, from))
            {
                index = i;
            }
        }

        if (index < 0 || (_moreOwners is { } more && more.Contains(to)))
        {
            Retain(to);
            Release(from);
            return;
        }
        _owners[index] = to;
    }

    public void Release(object owner)
    {
        var index = IndexOf(owner);
        if (index >= 0)
        {
            // Owners keep their order, so the first one (the context) is found first.
            _inlineCount--;
            for (var i = index; i < _inlineCount; i++)
            {
                _owners[i] = _owners[i + 1];
            }
            _owners[_inlineCount] = null;
            return;
        }
        if (_moreOwners is null || !_moreOwners.Remove(owner))
        {
            throw new EcsException(
                "'" + owner + "' cannot release " + _entity + "!",
                "The entity is not retained by this object. An object can only release an entity it retains.");
        }
    }

    private int IndexOf(object owner)
    {
        for (var i = 0; i < _inlineCount; i++)
        {
            if (ReferenceEquals(_owners[i], owner))
            {
                return i;
            }
        }
        return -1;
    }

    [System.Runtime.CompilerServices.InlineArray(InlineOwners)]
    private struct OwnerSlots
    {
        private object? _first;
    }
}
