namespace Pembrik.Content;

/// <summary>Recognises the collection and record types that config fields may have.</summary>
internal static class CollectionShapes
{
    private static readonly Type[] ListShapes =
        [typeof(List<>), typeof(IList<>), typeof(IReadOnlyList<>), typeof(ICollection<>), typeof(IReadOnlyCollection<>), typeof(IEnumerable<>)];

    private static readonly Type[] DictionaryShapes =
        [typeof(Dictionary<,>), typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>)];

    /// <summary>The element type of an array or a list-shaped field, else null.</summary>
    public static Type? ElementTypeOf(Type type)
    {
        if (type.IsArray)
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        return type.IsGenericType && ListShapes.Contains(type.GetGenericTypeDefinition()) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>Key and value types of a dictionary-shaped field keyed by text or an enum, else null.</summary>
    public static (Type Key, Type Value)? KeyValueTypesOf(Type type)
    {
        if (!type.IsGenericType || !DictionaryShapes.Contains(type.GetGenericTypeDefinition()))
            return null;
        var arguments = type.GetGenericArguments();
        return arguments[0] == typeof(string) || arguments[0].IsEnum ? (arguments[0], arguments[1]) : null;
    }

    /// <summary>A nested record: a class or struct of public fields that the loader can create empty.</summary>
    public static bool IsPlainRecord(Type type)
    {
        if (type.IsPrimitive || type == typeof(object) || type.IsAbstract || type.IsInterface || type.ContainsGenericParameters
            || typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
            return false;
        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null;
    }
}
