/*
 * Tells whether a requested type is a collection to be filled from bindings, and gives its element
 * type and whether an array is wanted.
 */
namespace Pembrik.Engine.Injection;

/// <summary>Recognises the collection types that receive every binding of their element type.</summary>
internal readonly record struct CollectionShape(Type Element, bool IsArray)
{
    private static readonly Type[] ListLike =
    [
        typeof(List<>), typeof(IList<>), typeof(IReadOnlyList<>), typeof(ICollection<>),
        typeof(IReadOnlyCollection<>), typeof(IEnumerable<>),
    ];

    public static CollectionShape? Of(Type type)
    {
        // A type such as int[,] is turned down, since a flat list cannot fill it.
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return new CollectionShape(type.GetElementType()!, true);
        }

        // Compares the exact generic definition, so a class derived from List<T> is not a match.
        if (type.IsGenericType && Array.IndexOf(ListLike, type.GetGenericTypeDefinition()) >= 0)
        {
            return new CollectionShape(type.GetGenericArguments()[0], false);
        }

        return null;
    }
}
