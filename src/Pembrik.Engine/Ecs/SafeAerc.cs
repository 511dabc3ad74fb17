namespace Pembrik.Engine.Ecs;

/// <summary>
/// A reference counter that remembers its owners, so a double retain or a release by a stranger is caught
/// at the call that makes the mistake instead of as a reused entity much later.
/// </summary>
public sealed class SafeAerc : IAerc
{
    private readonly IEntity _entity;
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public SafeAerc(IEntity entity)
    {
        _entity = entity;
    }

    public int RetainCount => _owners.Count;

    public IReadOnlyCollection<object> Owners => _owners;

    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
        {
            throw new EcsException(
                "'" + owner + "' cannot retain " + _entity + "!",
                "The entity is already retained by this object.");
        }
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
        {
            throw new EcsException(
                "'" + owner + "' cannot release " + _entity + "!",
                "The entity is not retained by this object. An object can only release an entity it retains.");
        }
    }
}
