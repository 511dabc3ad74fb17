/*
 * Fills the fields of a config asset from its parsed JSON object, taking the fields and custom
 * readers from the registry and referenced assets from the content database. FillAsset notes the
 * current file and asset, then FillFields passes each key's value to TryRead, which picks a reader
 * by the field's declared type. Lists, dictionaries and nested records come back into TryRead or
 * FillFields with a longer path. A reader that returns false has already added its error to the
 * shared list, and the field is then left untouched. An asset must be findable in the database
 * before another asset that names it is filled.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Pembrik.Content;

/// <summary>
/// Maps JSON onto the public fields of config classes by reflection, so the classes need not know about JSON.
/// Every problem is reported with its field path and reading goes on, so one load lists all of them.
/// </summary>
internal sealed class ValueReader
{
    /// <summary>
    /// Passed over in an asset's own object only; nested records get an empty skip list, so there
    /// both keys are read as ordinary fields.
    /// </summary>
    private static readonly string[] AssetKeys = ["type", "name"];

    private readonly ContentRegistry _registry;
    private readonly ContentDatabase _content;
    /// <summary>
    /// The caller's list, added to and never cleared here; TryReadObject relies on its count only
    /// growing.
    /// </summary>
    private readonly List<ContentError> _errors;
    /// <summary>
    /// With _asset, the context Fail puts into each error; it is replaced by every FillAsset call,
    /// so one reader must fill one asset at a time.
    /// </summary>
    private string _file = "";
    private ConfigAsset? _asset;

    public ValueReader(ContentRegistry registry, ContentDatabase content, List<ContentError> errors)
    {
        this._registry = registry;
        this._content = content;
        this._errors = errors;
    }

    /// <summary>
    /// The JSON must be an object, or enumerating it throws. Content problems do not throw: the
    /// caller has to look at the error list afterwards.
    /// </summary>
    public void FillAsset(ConfigAsset target, string fromFile, JsonElement json)
    {
        _asset = target;
        _file = fromFile;
        FillFields(json, target, "", AssetKeys);
    }

    /// <summary>
    /// Fields the JSON does not mention keep the values their class gave them, as do fields whose
    /// value is refused.
    /// </summary>
    private void FillFields(JsonElement json, object target, string path, string[] skippedKeys)
    {
        var fields = _registry.FieldsOf(target.GetType());
        // JsonElement hands out repeated keys one by one, so without this set the last would
        // silently win. The first occurrence is used and each later one is reported.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in json.EnumerateObject())
        {
            if (skippedKeys.Contains(property.Name))
                continue;
            // An empty path marks the asset itself: "zones" stays "zones" there, while "levels"
            // inside its third entry becomes "zones[2].levels".
            var fieldPath = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
            if (!seen.Add(property.Name))
                Fail(fieldPath, "the field is given twice");
            else if (!fields.TryGetValue(property.Name, out var field))
                Fail(fieldPath, $"unknown field '{property.Name}' of {target.GetType().Name}");
            else if (TryRead(property.Value, field.FieldType, fieldPath, out var value) && WithinBounds(field, value, fieldPath))
                field.SetValue(target, value);
        }
    }

    /// <summary>
    /// Returns false only after an error was recorded. The value may then be a half-filled record,
    /// so callers must use it only on true.
    /// </summary>
    private bool TryRead(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        // Null is refused for lists, records, references and texts too: code reading content relies on them being
        // there, and a null would only surface as a crash once play reaches it. A nullable number may be null.
        if (json.ValueKind == JsonValueKind.Null)
            return underlying != null || Fail(path, $"expected {Describe(type)}, not null");
        // From here an int? is read just like an int; reflection accepts the boxed int for the
        // nullable field.
        type = underlying ?? type;

        // Registered readers come before the built-in ones, so registering a type replaces how it
        // is read everywhere, including inside lists and dictionaries.
        if (_registry.TryGetValueReader(type, out var read))
            return TryCustom(read, json, path, out value);
        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? Ok(json.GetString(), out value) : Fail(path, "expected a text");
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? Ok(json.GetBoolean(), out value) : Fail(path, "expected true or false");
        if (type == typeof(int))
            return TryReadInteger(json, path, out value);
        if (type == typeof(float) || type == typeof(double))
            return TryReadNumber(json, type, path, out value);
        if (type.IsEnum)
            return TryReadEnum(json, type, path, out value);
        // Assets are tested before the record fallback, so a field holding one takes a name and
        // never an inline object.
        if (typeof(ConfigAsset).IsAssignableFrom(type))
            return TryReadReference(json, type, path, out value);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
            return TryReadVector(json, type, path, out value);
        if (CollectionShapes.ElementTypeOf(type) is { } element)
            return TryReadList(json, type, element, path, out value);
        if (CollectionShapes.KeyValueTypesOf(type) is var (key, item))
            return TryReadDictionary(json, key, item, path, out value);
        return TryReadObject(json, type, path, out value);
    }

    /// <summary>
    /// Runs after a successful read and before the field is set. Only a single int, float or double
    /// is compared; a null or a list passes, whatever attribute the field has.
    /// </summary>
    private bool WithinBounds(FieldInfo field, object? value, string path)
    {
        if (field.GetCustomAttribute<BoundsAttribute>() is not { } bounds)
            return true;
        double? number = value switch
        {
            int i => i,
            float f => f,
            double d => d,
            _ => null,
        };
        return number is not { } n || bounds.Holds(n)
            || Fail(path, $"must be {bounds.Describe()} (is {BoundsAttribute.Format(n)})");
    }

    /// <summary>
    /// Only a FormatException becomes a reported problem, its message being the error text; any
    /// other exception from a registered reader ends the load.
    /// </summary>
    private bool TryCustom(Func<JsonElement, object?> read, JsonElement json, string path, out object? value)
    {
        try
        {
            value = read(json);
            return true;
        }
        catch (FormatException e)
        {
            value = null;
            return Fail(path, e.Message);
        }
    }

    private bool TryReadInteger(JsonElement json, string path, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var number))
            return Ok(number, out value);
        // Tells a whole number out of range from one that is not whole: 3000000000 fits a long and
        // gets the range message, 2.5 gets the plain one.
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out _))
            return Fail(path, $"expected an integer from {int.MinValue} to {int.MaxValue}");
        return Fail(path, "expected an integer");
    }

    private bool TryReadNumber(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetDouble(out var number))
            return Fail(path, "expected a number");
        if (type == typeof(double))
            return Ok(number, out value);
        // A valid double can overflow here: 1e39 becomes infinity and is refused by the next line,
        // while 1e-50 quietly becomes 0.
        var single = (float)number;
        return float.IsFinite(single) ? Ok(single, out value) : Fail(path, "the number is too large");
    }

    private bool TryReadEnum(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String)
            return Fail(path, $"expected the name of a {type.Name} value");
        return TryParseEnumName(type, json.GetString()!, path, out value);
    }

    // Enum.Parse alone would also take numbers, comma lists and other casings; a file must use a declared name.
    private bool TryParseEnumName(Type type, string text, string path, out object? value)
    {
        value = null;
        return Enum.GetNames(type).Contains(text, StringComparer.Ordinal)
            ? Ok(Enum.Parse(type, text), out value)
            : Fail(path, $"unknown enum value '{text}' for {type.Name}");
    }

    private bool TryReadReference(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String)
            return Fail(path, $"expected the name of a {type.Name} asset");
        var name = json.GetString()!;
        var lookupType = type;
        var colon = name.IndexOf(':');
        // A prefix narrows the search: in an Item field, "BundleItem:starter" looks for "starter"
        // among BundleItem assets if the registry knows that type name. When the prefix is unknown
        // or does not fit the field, the whole text, colon included, is looked up as the name.
        if (colon > 0 && _registry.TryGetAssetType(name[..colon], out var named) && type.IsAssignableFrom(named))
        {
            lookupType = named;
            name = name[(colon + 1)..];
        }
        value = _content.Find(lookupType, name, out var problem);
        return value != null || Fail(path, problem!);
    }

    private bool TryReadVector(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        var size = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        // The kind is tested first because GetArrayLength throws on anything but an array, and the
        // elements because GetSingle throws on anything but a number.
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != size
            || json.EnumerateArray().Any(c => c.ValueKind != JsonValueKind.Number))
            return Fail(path, $"expected a list of {size} numbers");
        var c = json.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        value = size switch
        {
            2 => new Vector2(c[0], c[1]),
            3 => new Vector3(c[0], c[1], c[2]),
            _ => new Vector4(c[0], c[1], c[2], c[3]),
        };
        return true;
    }

    private bool TryReadList(JsonElement json, Type type, Type elementType, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
            return Fail(path, "expected a list");
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        // One bad element discards the whole list, yet the rest are still read for their errors.
        // For integers, [1, "a", 2, "b"] reports both [1] and [3], since the index counts failed
        // elements too.
        var ok = true;
        var index = 0;
        foreach (var element in json.EnumerateArray())
        {
            // A value that failed to read is left out: a list of numbers or names cannot even hold its null.
            if (TryRead(element, elementType, $"{path}[{index++}]", out var item))
                items.Add(item);
            else
                ok = false;
        }
        if (!ok)
            return false;
        // Every type other than an array receives a List, so CollectionShapes.ElementTypeOf may
        // accept only types a List can be assigned to.
        if (!type.IsArray)
            return Ok(items, out value);
        var array = Array.CreateInstance(elementType, items.Count);
        items.CopyTo(array, 0);
        return Ok(array, out value);
    }

    private bool TryReadDictionary(JsonElement json, Type keyType, Type itemType, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
            return Fail(path, "expected an object of keys and values");
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, itemType))!;
        var ok = true;
        foreach (var property in json.EnumerateObject())
        {
            var entryPath = $"{path}[\"{property.Name}\"]";
            // Keys that are not enums stay strings, so CollectionShapes.KeyValueTypesOf may allow
            // only string and enum keys; adding to a map with another key type would throw.
            object? key = property.Name;
            if (keyType.IsEnum && !TryParseEnumName(keyType, property.Name, entryPath, out key))
                ok = false;
            else if (map.Contains(key!))
                ok = Fail(entryPath, "the key is given twice");
            else if (TryRead(property.Value, itemType, entryPath, out var item))
                map.Add(key!, item);
            else
                ok = false;
        }
        return ok ? Ok(map, out value) : false;
    }

    private bool TryReadObject(JsonElement json, Type type, string path, out object? value)
    {
        value = null;
        // Types no earlier branch took end up here, so this test turns an unsupported field type
        // into a reported error.
        if (!CollectionShapes.IsPlainRecord(type))
            return Fail(path, $"fields of type {type.Name} cannot be read from content");
        if (json.ValueKind != JsonValueKind.Object)
            return Fail(path, $"expected an object with the fields of {type.Name}");
        // A struct is filled through its box, which is then stored as the field's value.
        value = Activator.CreateInstance(type)!;
        // FillFields returns no result, so success is judged by whether the error count grew. One
        // bad field, however deeply nested, therefore rejects the whole record and any list or
        // dictionary around it.
        var before = _errors.Count;
        FillFields(json, value, path, []);
        return _errors.Count == before;
    }

    /// <summary>
    /// Words the error for a refused null, so it only sees types that are not nullable values. The
    /// order matters: the record wording is the fallback for whatever matched nothing above it.
    /// </summary>
    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(int) => "an integer",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "a text",
        _ when type.IsEnum => $"the name of a {type.Name} value",
        _ when typeof(ConfigAsset).IsAssignableFrom(type) => $"the name of a {type.Name} asset",
        _ when CollectionShapes.ElementTypeOf(type) != null => "a list",
        _ when CollectionShapes.KeyValueTypesOf(type) != null => "an object of keys and values",
        _ => $"an object with the fields of {type.Name}",
    };

    private static bool Ok(object? result, out object? value)
    {
        value = result;
        return true;
    }

    /// <summary>
    /// The constant false lets a reader report and give up in one expression, as in "value != null
    /// || Fail(...)".
    /// </summary>
    private bool Fail(string path, string message)
    {
        _errors.Add(new ContentError(_file, _asset?.GetType().Name, _asset?.name, path, message));
        return false;
    }
}
