/*
 * Holds a condition as three sorted index arrays and tests entities against it. The static
 * factories and the chained calls pass their input through MatcherIndices, which sorts it and
 * drops duplicates, before the private constructor fixes the hash. Equality and hashing rely on
 * that order, while the index union and the text are made on first use and then kept.
 */
namespace Pembrik.Engine.Ecs;

/// <summary>
/// An all-of / any-of / none-of test over component indices. A matcher never changes once made:
/// <c>AnyOf</c> and <c>NoneOf</c> return a new one, so a matcher that already keys a context's group stays valid.
/// Matchers with the same index sets are equal, which lets a context keep one group per condition.
/// </summary>
public sealed class Matcher<TEntity> : IAllOfMatcher<TEntity>
    where TEntity : class, IEntity
{
    private readonly int[] _allOf;
    private readonly int[] _anyOf;
    private readonly int[] _noneOf;
    private readonly int _hash;
    private int[]? _indices;
    private string? _text;

    private Matcher(int[] allOf, int[] anyOf, int[] noneOf, string[]? componentNames)
    {
        _allOf = allOf;
        _anyOf = anyOf;
        _noneOf = noneOf;
        ComponentNames = componentNames;
        // Each kind is hashed by itself, so the same index under all-of and under none-of gives
        // different input to the hash.
        _hash = HashCode.Combine(HashOf(allOf), HashOf(anyOf), HashOf(noneOf));
    }

    public int[] Indices => _indices ??= MatcherIndices.Union(_allOf, _anyOf, _noneOf);

    /// <summary>
    /// This and the other index properties return the stored array itself, so callers must not
    /// write to it: the hash would no longer fit.
    /// </summary>
    public int[] AllOfIndices => _allOf;

    public int[] AnyOfIndices => _anyOf;

    public int[] NoneOfIndices => _noneOf;

    /// <summary>The context's component names, used only to describe the matcher.</summary>
    public string[]? ComponentNames
    {
        get;
        set
        {
            // Names appear only in the text, not in Equals or the hash, so they can be set on a
            // matcher already used as a key; the cached text has to be dropped.
            field = value;
            _text = null;
        }
    }

    public static IAllOfMatcher<TEntity> AllOf(params int[] indices) =>
        new Matcher<TEntity>(MatcherIndices.Distinct(indices), [], [], null);

    public static IAllOfMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(MatcherIndices.Merge(matchers), [], [], NamesOf(matchers));

    public static IAnyOfMatcher<TEntity> AnyOf(params int[] indices) =>
        new Matcher<TEntity>([], MatcherIndices.Distinct(indices), [], null);

    public static IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>([], MatcherIndices.Merge(matchers), [], NamesOf(matchers));

    /// <summary>
    /// Implemented explicitly because the static AnyOf has the same parameters. The new indices
    /// replace the any-of set rather than join it.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params int[] indices) =>
        new Matcher<TEntity>(_allOf, MatcherIndices.Distinct(indices), _noneOf, ComponentNames);

    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(_allOf, MatcherIndices.Merge(matchers), _noneOf, ComponentNames ?? NamesOf(matchers));

    public INoneOfMatcher<TEntity> NoneOf(params int[] indices) =>
        new Matcher<TEntity>(_allOf, _anyOf, MatcherIndices.Distinct(indices), ComponentNames);

    public INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(_allOf, _anyOf, MatcherIndices.Merge(matchers), ComponentNames ?? NamesOf(matchers));

    /// <summary>
    /// An empty kind sets no condition, so a matcher without indices accepts every entity. With
    /// all-of 1, 2 and none-of 5, an entity carrying 1, 2 and 3 matches, and one carrying 1, 2 and
    /// 5 does not.
    /// </summary>
    public bool Matches(TEntity entity) =>
        (_allOf.Length == 0 || entity.HasComponents(_allOf))
        && (_anyOf.Length == 0 || entity.HasAnyComponent(_anyOf))
        && (_noneOf.Length == 0 || !entity.HasAnyComponent(_noneOf));

    /// <summary>
    /// The hash rules out most unequal matchers cheaply. Comparing in sequence is enough since the
    /// arrays are sorted: all-of 5, 2, 5 and all-of 2, 5 are both stored as 2, 5.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is Matcher<TEntity> other
        && other._hash == _hash
        && other._allOf.AsSpan().SequenceEqual(_allOf)
        && other._anyOf.AsSpan().SequenceEqual(_anyOf)
        && other._noneOf.AsSpan().SequenceEqual(_noneOf);

    public override int GetHashCode() => _hash;

    public override string ToString() => _text ??= MatcherIndices.Describe(_allOf, _anyOf, _noneOf, ComponentNames);

    /// <summary>
    /// Takes the names of the first matcher that has them; with null the text shows plain index
    /// numbers.
    /// </summary>
    private static string[]? NamesOf(IMatcher<TEntity>[] matchers)
    {
        foreach (var matcher in matchers)
        {
            if (matcher is Matcher<TEntity> { ComponentNames: { } names })
            {
                return names;
            }
        }

        return null;
    }

    private static int HashOf(int[] indices)
    {
        var hash = new HashCode();
        hash.Add(indices.Length);
        foreach (var index in indices)
        {
            hash.Add(index);
        }

        return hash.ToHashCode();
    }
}
