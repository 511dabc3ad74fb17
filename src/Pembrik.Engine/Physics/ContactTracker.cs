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
    private Dictionary<PairKey, (T A, T B, ContactPoint Point)> previous = [];
    private Dictionary<PairKey, (T A, T B, ContactPoint Point)> current = [];
    private readonly List<PairKey> previousOrder = [];
    private readonly List<PairKey> currentOrder = [];
    private readonly List<ContactChange<T>> changes = [];

    public int Count => previous.Count;

    /// <summary>Records one touching pair of the step being built; a repeat of a pair is ignored.</summary>
    public void Touch(T a, T b, ContactPoint point)
    {
        var key = new PairKey(a, b);
        if (current.ContainsKey(key))
        {
            return;
        }
        // Keep the member order of the first report so stays and the exit read like the enter.
        if (previous.TryGetValue(key, out var known) && !ReferenceEquals(known.A, a))
        {
            (a, b) = (b, a);
            point = point with { Normal = -point.Normal };
        }
        current.Add(key, (a, b, point));
        currentOrder.Add(key);
    }

    /// <summary>Closes the step: new pairs enter, repeated pairs stay, missing pairs exit (after the others).</summary>
    public IReadOnlyList<ContactChange<T>> EndStep()
    {
        changes.Clear();
        foreach (var key in currentOrder)
        {
            var (a, b, point) = current[key];
            changes.Add(new ContactChange<T>(a, b, previous.ContainsKey(key) ? ContactPhase.Stay : ContactPhase.Enter, point));
        }
        foreach (var key in previousOrder)
        {
            if (!current.ContainsKey(key))
            {
                var (a, b, point) = previous[key];
                changes.Add(new ContactChange<T>(a, b, ContactPhase.Exit, point));
            }
        }
        (previous, current) = (current, previous);
        previousOrder.Clear();
        previousOrder.AddRange(currentOrder);
        current.Clear();
        currentOrder.Clear();
        return changes;
    }

    /// <summary>Drops every pair with this member without an exit (for a member that no longer exists).</summary>
    public void Forget(T member)
    {
        previousOrder.RemoveAll(key => key.Has(member) && previous.Remove(key));
    }

    /// <summary>An unordered pair compared by identity.</summary>
    private readonly struct PairKey(object a, object b) : IEquatable<PairKey>
    {
        private readonly object first = a;
        private readonly object second = b;


        public bool Has(object member) => ReferenceEquals(first, member) || ReferenceEquals(second, member);

        public bool Equals(PairKey other) =>
            (ReferenceEquals(first, other.first) && ReferenceEquals(second, other.second))
            || (ReferenceEquals(first, other.second) && ReferenceEquals(second, other.first));

        public override bool Equals(object? obj) => obj is PairKey other && Equals(other);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(first) ^ RuntimeHelpers.GetHashCode(second);
    }
}
