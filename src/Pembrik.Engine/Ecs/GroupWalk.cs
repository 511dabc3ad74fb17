/*
 * Lets foreach visit a group's members together with one component each, without a lookup per
 * entity. The walk holds the group's own member and component arrays, where the same row belongs
 * to the same entity, plus the count and version taken when it was made. GetEnumerator copies
 * these into an Enumerator, which compares the version with the group's at each step.
 */
namespace Pembrik.Engine.Ecs;

/// <summary>A group's members, each beside its component at one index, read from the group's side-by-side rows.</summary>
public readonly struct GroupWalk<TEntity, TComponent>
    where TEntity : class, IEntity
    where TComponent : class, IComponent
{
    private readonly Group<TEntity> _group;
    private readonly TEntity[] _members;
    private readonly ComponentSlot[] _components;
    private readonly int _count;
    private readonly int _version;

    internal GroupWalk(Group<TEntity> group, TEntity[] members, ComponentSlot[] components, int count, int version)
    {
        _group = group;
        _members = members;
        _components = components;
        _count = count;
        _version = version;
    }

    public Enumerator GetEnumerator() => new(_group, _members, _components, _count, _version);

    public struct Enumerator
    {
        private readonly Group<TEntity> _group;
        private readonly TEntity[] _members;
        private readonly ComponentSlot[] _components;
        private readonly int _count;
        private readonly int _version;
        private int _index;

        internal Enumerator(Group<TEntity> group, TEntity[] members, ComponentSlot[] components, int count, int version)
        {
            _group = group;
            _members = members;
            _components = components;
            // The arrays may be longer than the membership, so with 3 members in arrays of 4 rows
            // the walk stops after 3. The minimum also proves each row is inside both arrays.
            _count = Math.Min(count, Math.Min(members.Length, components.Length));
            _version = version;
            _index = -1;
        }

        /// <summary>
        /// Valid only after MoveNext returned true; before that the index is -1. The cast throws if
        /// the component is not a TComponent.
        /// </summary>
        public readonly (TEntity Entity, TComponent Component) Current => (_members[_index], (TComponent)_components[_index].Component!);

        public bool MoveNext()
        {
            if (_group is null)
            {
                return false;
            }

            // Checked before the end test, so a membership change made while handling the last
            // member throws too.
            if (_group.Version != _version)
            {
                throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
            }

            return ++_index < _count;
        }
    }
}
