/*
 * Turns a folder of JSON files into a filled ContentDatabase, or throws one ContentException
 * carrying the problems gathered on the way. Load parses each file, has CreateAssets register
 * named but unfilled assets, lets a ValueReader fill them, and then runs the registry's
 * validators. These steps share _errors and _content, which are not reset, so an instance serves a
 * single Load.
 */
using System.Text.Json;
using Pembrik.Engine.Storage;

namespace Pembrik.Content;

/// <summary>
/// Loads a content folder in two passes: first every asset of every file is created and named, then the
/// fields are filled. References by name can therefore point forward, across files, or in a circle.
/// </summary>
internal sealed class ContentLoader
{
    private readonly ContentRegistry _registry;
    private readonly List<ContentError> _errors = new();
    private readonly ContentDatabase _content = new();
    private readonly ContentLoadOptions _options;

    public ContentLoader(ContentRegistry registry, ContentLoadOptions options)
    {
        this._registry = registry;
        this._options = options;
    }

    public ContentDatabase Load(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ContentException([new ContentError(folder, null, null, "", "the content folder does not exist")]);

        // A JsonElement reads from its document's memory, so the documents must stay open until
        // the second pass has filled the fields; the finally block disposes them even when filling
        // throws.
        var documents = new List<JsonDocument>();
        try
        {
            var created = new List<(ConfigAsset Asset, string File, JsonElement Json)>();
            foreach (var (path, file) in JsonFilesOf(folder, _options.FileNamesFrom ?? folder))
            {
                if (Parse(path, file) is not { } document)
                    continue;
                documents.Add(document);
                created.AddRange(CreateAssets(document.RootElement, file));
            }

            // Filling also runs after earlier errors, so one failed load can report syntax and
            // field problems together.
            var reader = new ValueReader(_registry, _content, _errors);
            foreach (var (asset, file, json) in created)
                reader.FillAsset(asset, file, json);
        }
        finally
        {
            documents.ForEach(d => d.Dispose());
        }

        // Validators may rely on what the loader guarantees, so they only see content that loaded cleanly.
        if (_errors.Count == 0)
            Validate();
        // Validate adds to the same list, so the count is tested again here.
        if (_errors.Count > 0)
            throw new ContentException(_errors);
        return _content;
    }

    /// <summary>
    /// Sorting by ordinal file name makes the load order, and with it which of two duplicates is
    /// kept, independent of the order in which the file system lists files.
    /// </summary>
    private static IEnumerable<(string Path, string File)> JsonFilesOf(string folder, string namesFrom) =>
        Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .Select(path => (path, Path.GetRelativePath(namesFrom, path).Replace('\\', '/')))
            .OrderBy(f => f.Item2, StringComparer.Ordinal);

    private JsonDocument? Parse(string path, string file)
    {
        try
        {
            return JsonDocument.Parse(ContentFile.ReadAllText(path), LenientJson.Options);
        }
        catch (InvalidDataException e)
        {
            _errors.Add(new ContentError(file, null, null, "", e.Message));
            return null;
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $"line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}: " : "";
            _errors.Add(new ContentError(file, null, null, "", $"{where}bad JSON ({FirstSentence(e.Message)})"));
            return null;
        }
    }

    private List<(ConfigAsset, string, JsonElement)> CreateAssets(JsonElement root, string file)
    {
        var created = new List<(ConfigAsset, string, JsonElement)>();
        // The kind is tested first because TryGetProperty throws on anything but an object.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("assets", out var assets)
            || assets.ValueKind != JsonValueKind.Array)
        {
            FileError(file, "", "expected an object with a list 'assets'");
            return created;
        }
        foreach (var property in root.EnumerateObject().Where(p => p.Name != "assets"))
            FileError(file, property.Name, $"unknown field '{property.Name}'; a content file holds only 'assets'");

        var index = 0;
        foreach (var json in assets.EnumerateArray())
        {
            // The index advances for rejected entries too, so assets[2] is the third entry in the
            // file whatever happened to the first two.
            if (Create(json, file, $"assets[{index++}]") is { } asset)
                created.Add((asset, file, json));
        }
        return created;
    }

    private ConfigAsset? Create(JsonElement json, string file, string path)
    {
        if (json.ValueKind != JsonValueKind.Object)
            return FileError(file, path, "expected an asset object with a 'type' and a 'name'");
        var typeName = TextOf(json, "type");
        var name = TextOf(json, "name");
        if (typeName == null || name == null || name.Length == 0)
            return FileError(file, path, "an asset needs a text 'type' and a non-empty text 'name'");
        if (!_registry.TryGetAssetType(typeName, out var type))
        {
            _errors.Add(new ContentError(file, typeName, name, "type", $"unknown asset type '{typeName}'"));
            return null;
        }

        var asset = (ConfigAsset)Activator.CreateInstance(type)!;
        asset.name = name;
        // TryAdd keys on the exact type and the name, so the name must be set before this call.
        // Assets of different types may share a name; a second one of the same type is refused and
        // its fields are not filled.
        if (_content.TryAdd(asset, file, out var firstFile))
            return asset;
        _errors.Add(new ContentError(file, typeName, name, "name", $"duplicate name: another {typeName} '{name}' is in {firstFile}"));
        return null;
    }

    private void Validate()
    {
        var context = new ValidationContext(_content, _errors, _options.Names);
        foreach (var validator in _registry.Validators)
        {
            try
            {
                validator.Validate(_content, context);
            }
            catch (Exception e)
            {
                // A validator that throws becomes one more error, and the validators after it
                // still run.
                _errors.Add(new ContentError("(validation)", null, null, "", $"{validator.GetType().Name} failed: {e.GetType().Name}: {e.Message}"));
            }
        }
    }

    /// <summary>
    /// A missing key and a value that is not text both give null, so "name": 5 counts as having no
    /// name.
    /// </summary>
    private static string? TextOf(JsonElement json, string key) =>
        json.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Returns null so that Create can report and give up in one statement; CreateAssets ignores
    /// the result.
    /// </summary>
    private ConfigAsset? FileError(string file, string path, string message)
    {
        _errors.Add(new ContentError(file, null, null, path, message));
        return null;
    }

    // The reader's message ends by repeating, counted from zero, the line and position we already give.
    private static string FirstSentence(string message)
    {
        // "'x' is invalid. LineNumber: 0 | BytePositionInLine: 1." becomes "'x' is invalid"; a
        // message without the marker is kept, apart from trailing dots and spaces.
        var end = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (end > 0 ? message[..end] : message).TrimEnd('.', ' ');
    }
}
