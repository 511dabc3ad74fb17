/*
 * Builds a readable name by recursing through array elements and generic arguments, so a list of
 * int arrays reads List<Int32[]>.
 */
namespace Pembrik.Engine.Injection;

/// <summary>Readable type names for error messages: generic arguments spelled out, no arity suffix.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (type.IsArray)
        {
            return Of(type.GetElementType()!) + "[]";
        }

        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name;
        var tick = name.IndexOf('`');
        // A plain type nested in a generic one is itself generic yet has no suffix to cut.
        if (tick >= 0)
        {
            name = name[..tick];
        }

        return name + "<" + string.Join(", ", type.GetGenericArguments().Select(Of)) + ">";
    }

    public static string Of(Type type, string? id) => id is null ? Of(type) : $"{Of(type)} (id \"{id}\")";
}
