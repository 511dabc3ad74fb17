namespace Pembrik.Common.Storage;

/// <summary>
/// The types the storage may recreate from stored text. Unboxing looks the stored type name up here
/// and nowhere else, so an edited settings file can never make the game construct an arbitrary type.
/// </summary>
public sealed class StorableTypes
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);

    public StorableTypes(params Type[] types)
    {
        foreach (var type in types)
        {
            Allow(type);
        }
    }

    public StorableTypes Allow<T>() => Allow(typeof(T));

    public StorableTypes Allow(Type type)
    {
        _byName[NameOf(type)] = type;
        return this;
    }

    /// <summary>The stable name a boxed value is stored under: full type name and assembly name.</summary>
    public static string NameOf(Type type) => type.FullName + ", " + type.Assembly.GetName().Name;

    public Type? Find(string name) => _byName.GetValueOrDefault(name);
}
