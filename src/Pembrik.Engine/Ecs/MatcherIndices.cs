/*
 * Turns the input of matchers into sorted arrays without duplicates and writes a condition as
 * text. Matcher's factories call Distinct or Merge before construction, and it calls Union and
 * Describe later, when its indices or text are first asked for.
 */
using System.Text;

namespace Pembrik.Engine.Ecs;

/// <summary>The index-set arithmetic behind matchers; sets are kept sorted so equal sets compare equal.</summary>
internal static class MatcherIndices
{
    /// <summary>
    /// Copies into a new array, so the caller's array stays as it was and later writes to it do not
    /// reach the matcher. For example, 5, 2, 5 gives 2, 5.
    /// </summary>
    public static int[] Distinct(int[] indices)
    {
        var set = new SortedSet<int>(indices);
        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }

    /// <summary>
    /// Matchers of 4, 1 and 4 give 1, 4, and an empty list gives an empty set. One matcher with two
    /// indices makes the whole call throw.
    /// </summary>
    public static int[] Merge<TEntity>(IMatcher<TEntity>[] matchers)
        where TEntity : class, IEntity
    {
        var set = new SortedSet<int>();
        foreach (var matcher in matchers)
        {
            // Only single-component matchers can be merged: folding a compound condition into one set
            // would silently change what it means.
            if (matcher.Indices.Length != 1)
            {
                throw new EcsException(
                    "Cannot merge " + matcher + " into a matcher!",
                    "Only matchers of exactly one component can be combined; pass component indices instead.");
            }

            set.Add(matcher.Indices[0]);
        }

        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }

    /// <summary>
    /// An index used in several kinds appears once: 1, 4 with 2, 4 and 7 gives 1, 2, 4, 7.
    /// </summary>
    public static int[] Union(int[] allOf, int[] anyOf, int[] noneOf)
    {
        var set = new SortedSet<int>(allOf);
        set.UnionWith(anyOf);
        set.UnionWith(noneOf);
        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }

    public static string Describe(int[] allOf, int[] anyOf, int[] noneOf, string[]? names)
    {
        var text = new StringBuilder();
        Append(text, "AllOf", allOf, names);
        Append(text, "AnyOf", anyOf, names);
        Append(text, "NoneOf", noneOf, names);
        return text.ToString();
    }

    /// <summary>
    /// Writes nothing for an empty kind, so all-of 1, 4 with none-of 7 reads AllOf(1, 4).NoneOf(7).
    /// </summary>
    private static void Append(StringBuilder text, string kind, int[] indices, string[]? names)
    {
        if (indices.Length == 0)
        {
            return;
        }

        // Earlier text means a kind was already written, so the dot never leads.
        if (text.Length > 0)
        {
            text.Append('.');
        }

        text.Append(kind).Append('(');
        for (var i = 0; i < indices.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            var index = indices[i];
            // The unsigned comparison also turns away negative indices, which become huge values;
            // an index without a name is written as its number.
            if (names != null && (uint)index < (uint)names.Length)
            {
                text.Append(names[index]);
            }
            else
            {
                text.Append(index);
            }
        }

        text.Append(')');
    }
}
