using System.Runtime.CompilerServices;

namespace Pembrik.Engine.Physics;

public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>One pair's contact change in a step; A and B are in the order the pair was first seen.</summary>
public readonly record struct ContactChange<T>(T A, T B, ContactPhase Phase, ContactPoint Point);

/// <summary>
/// Turns the set of touching pairs of each step into enter, stay and exit changes. A pair is the same
/// pair whichever order its members come in.
/// </summary>
public sealed class ContactTracker<T>
    where T : class
{
    private Dictionary<PairKey, (T A, T B, ContactPoint Point)> _previous = [];
    private Dictionary<PairKey, (T A, T B, ContactPoint Point)> _current = [];
    private readonly List<PairKey> _previousOrder = [];
    private readonly List<PairKey> _currentOrder = [];
    private readonly List<ContactChange<T>> _changes = [];

    public int Count => _previous.Count;

    /// <summary>Records one touching pair of the step being built; a repeat of a pair is ignored.</summary>
    public void Touch(T a, T b, ContactPoint point)
    {
        var key = new PairKey(a, b);
        if (_current.ContainsKey(key))
        {
            return;
        }
        // Keep the member order of the first report so stays and the exit read like the enter.
        if (_previous.TryGetValue(key, out var known) && !ReferenceEquals(known.A, a))
        {
            (a, b) = (b, a);
            point = point with { Normal = -point.Normal };
        }
        _current.Add(key, (a, b, point));
        _currentOrder.Add(key);
    }

    /// <summary>Closes the step: new pairs enter, repeated pairs stay, missing pairs exit (after the others).</summary>
    public IReadOnlyList<ContactChange<T>> EndStep()
    {
        _changes.Clear();
        foreach (var key in _currentOrder)
        {
            var (a, b, point) = _current[key];
            _changes.Add(new ContactChange<T>(a, b, _previous.ContainsKey(key) ? ContactPhase.Stay : ContactPhase.Enter, point));
        }
        foreach (var key in _previousOrder)
        {
            if (!_current.ContainsKey(key))
            {
                var (a, b, point) = _previous[key];
                _changes.Add(new ContactChange<T>(a, b, ContactPhase.Exit, point));
            }
        }
        (_previous, _current) = (_current, _previous);
        _previousOrder.Clear();
        _previousOrder.AddRange(_currentOrder);
        _current.Clear();
        _currentOrder.Clear();
        return _changes;
    }

    /// <summary>Drops every pair with this member without an exit (for a member that no longer exists).</summary>
    public void Forget(T member)
    {
        _previousOrder.RemoveAll(key => key.Has(member) && _previous.Remove(key));
    }

    /// <summary>An unordered pair compared by identity.</summary>
    private readonly struct PairKey(object a, object b) : IEquatable<PairKey>
    {
        private readonly object _first = a;
        private readonly object _second = b;


        public bool Has(object member) => ReferenceEquals(_first, member) || ReferenceEquals(_second, member);

        public bool Equals(PairKey other) =>
            (ReferenceEquals(_first, other._first) && ReferenceEquals(_second, other._second))
            || (ReferenceEquals(_first, other._second) && ReferenceEquals(_second, other._first));

        public override bool Equals(object? obj) => obj is PairKey other && Equals(other);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(_first) ^ RuntimeHelpers.GetHashCode(_second);
    }
}
