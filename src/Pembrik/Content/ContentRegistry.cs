using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Pembrik.Content;

/// <summary>
/// What content may contain: the asset types a file may name, readers for value types the loader does not
/// know by itself (sprites, templates, easings), and the validators run over the loaded content.
/// A file can only create types registered here, never a type it names freely.
/// </summary>
public sealed class ContentRegistry
{
    private readonly Dictionary<string, Type> _assetTypes = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<JsonElement, object?>> _valueReaders = new();
    private readonly List<IContentValidator> _validators = new();
    private readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, FieldInfo>> _fieldsByType = new();

    public IReadOnlyCollection<Type> AssetTypes => _assetTypes.Values;

    public IReadOnlyList<IContentValidator> Validators => _validators;

    public ContentRegistry Register<T>() where T : ConfigAsset, new() => Register(typeof(T));

    public ContentRegistry Register(Type type)
    {
        if (!IsLoadableAsset(type))
            throw new ArgumentException($"{type.FullName} is not a concrete ConfigAsset with a public parameterless constructor.", nameof(type));
        if (_assetTypes.TryGetValue(type.Name, out var known) && known != type)
            throw new ArgumentException($"Asset types {known.FullName} and {type.FullName} share the name '{type.Name}' that files use.", nameof(type));
        _assetTypes[type.Name] = type;
        return this;
    }

    /// <summary>Registers every public concrete asset type and every public validator with a parameterless constructor of the assembly.</summary>
    public ContentRegistry RegisterAssembly(Assembly assembly)
    {
        var types = assembly.GetTypes().Where(t => t.IsVisible).OrderBy(t => t.FullName, StringComparer.Ordinal).ToList();
        foreach (var type in types.Where(IsLoadableAsset))
            Register(type);
        foreach (var type in types.Where(IsCreatableValidator))
            AddValidator((IContentValidator)Activator.CreateInstance(type)!);
        return this;
    }

    /// <summary>Teaches the loader a value type; <paramref name="read"/> throws <see cref="FormatException"/> for a bad value.</summary>
    public ContentRegistry AddValueReader<T>(Func<JsonElement, T> read)
    {
        _valueReaders[typeof(T)] = json => read(json);
        return this;
    }

    public ContentRegistry AddValidator(IContentValidator validator)
    {
        _validators.Add(validator);
        return this;
    }

    internal bool TryGetAssetType(string typeName, out Type type) => _assetTypes.TryGetValue(typeName, out type!);

    internal bool TryGetValueReader(Type type, out Func<JsonElement, object?> read) => _valueReaders.TryGetValue(type, out read!);

    /// <summary>The fields a file may set on a type, by their names; an asset's name is set by the loader itself.</summary>
    internal IReadOnlyDictionary<string, FieldInfo> FieldsOf(Type type) => _fieldsByType.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && !(f.DeclaringType == typeof(ConfigAsset) && f.Name == nameof(ConfigAsset.name)))
            .ToDictionary(f => f.Name, StringComparer.Ordinal));

    private static bool IsLoadableAsset(Type type) =>
        type.IsSubclassOf(typeof(ConfigAsset)) && !type.IsAbstract && !type.ContainsGenericParameters
        && type.GetConstructor(Type.EmptyTypes) != null;

    private static bool IsCreatableValidator(Type type) =>
        typeof(IContentValidator).IsAssignableFrom(type) && type.IsClass && !type.IsAbstract
        && !type.ContainsGenericParameters && type.GetConstructor(Type.EmptyTypes) != null;
}
