namespace Pembrik.Content;

/// <summary>
/// The configuration assets loaded from a content folder. Filled once at load; afterwards assets are shared,
/// read-only data looked up by type and name.
/// </summary>
public sealed class ContentDatabase
{
    private readonly List<Entry> _entries = new();
    private readonly Dictionary<ConfigAsset, Entry> _byAsset = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Type Type, string Name), Entry> _byTypeAndName = new();

    internal ContentDatabase()
    {
    }

    /// <summary>Loads every *.json file under <paramref name="folder"/>; throws <see cref="ContentException"/> listing every problem.</summary>
    /// <param name="options">Where problems name files from, and the names content may use besides its assets.</param>
    public static ContentDatabase Load(string folder, ContentRegistry registry, ContentLoadOptions? options = null) =>
        new ContentLoader(registry, options ?? new ContentLoadOptions()).Load(folder);

    public int Count => _entries.Count;

    /// <summary>The asset of type <typeparamref name="T"/> (or derived from it) with that name; throws when there is none.</summary>
    public T Get<T>(string name) where T : ConfigAsset
    {
        if (Find(typeof(T), name, out var problem) is T asset)
            return asset;
        throw new ContentException([new ContentError("content", typeof(T).Name, name, "", problem!)]);
    }

    /// <summary>The one asset of type <typeparamref name="T"/>, for types the game holds exactly one of; throws otherwise.</summary>
    public T Single<T>() where T : ConfigAsset
    {
        var all = All<T>();
        if (all.Count == 1)
            return all[0];
        var found = all.Count == 0 ? "none" : string.Join(", ", all.Select(a => $"'{a.name}' in {FileOf(a)}"));
        throw new ContentException([new ContentError("content", typeof(T).Name, null, "", $"expected exactly one {typeof(T).Name} asset, found {found}")]);
    }

    public T? TryGet<T>(string name) where T : ConfigAsset => Find(typeof(T), name, out _) as T;

    /// <summary>Every asset of type <typeparamref name="T"/> or derived from it, in file order and then in order within a file.</summary>
    public IReadOnlyList<T> All<T>() where T : ConfigAsset => _entries.Select(e => e.Asset).OfType<T>().ToList();

    /// <summary>The name the asset was loaded under.</summary>
    public string NameOf(ConfigAsset asset) => EntryOf(asset).Name;

    /// <summary>The file the asset was loaded from, relative to the content folder.</summary>
    public string FileOf(ConfigAsset asset) => EntryOf(asset).File;

    internal string? TryGetFileOf(ConfigAsset asset) => _byAsset.TryGetValue(asset, out var entry) ? entry.File : null;

    /// <param name="existingFile">When the name is taken within the asset's type, the file of the asset that took it.</param>
    internal bool TryAdd(ConfigAsset asset, string file, out string existingFile)
    {
        var entry = new Entry(asset, file, asset.name);
        existingFile = file;
        if (_byTypeAndName.TryGetValue((asset.GetType(), asset.name), out var existing))
        {
            existingFile = existing.File;
            return false;
        }
        _byTypeAndName.Add((asset.GetType(), asset.name), entry);
        _entries.Add(entry);
        _byAsset.Add(asset, entry);
        return true;
    }

    /// <summary>
    /// The exact type is looked up first; a field typed by a base class accepts any asset derived from it,
    /// as long as the name picks out only one.
    /// </summary>
    internal ConfigAsset? Find(Type type, string name, out string? problem)
    {
        problem = null;
        if (_byTypeAndName.TryGetValue((type, name), out var exact))
            return exact.Asset;
        var matches = _entries.Where(e => e.Name == name && type.IsInstanceOfType(e.Asset)).ToList();
        if (matches.Count == 1)
            return matches[0].Asset;
        problem = matches.Count == 0
            ? $"unknown asset '{name}' of type {type.Name}"
            : $"asset name '{name}' is ambiguous: it names a {string.Join(" and a ", matches.Select(m => m.Asset.GetType().Name))}; write it as 'Type:{name}'";
        return null;
    }

    private Entry EntryOf(ConfigAsset asset) => _byAsset.TryGetValue(asset, out var entry)
        ? entry
        : throw new ArgumentException($"{asset} was not loaded into this content database.", nameof(asset));

    private sealed record Entry(ConfigAsset Asset, string File, string Name);
}
