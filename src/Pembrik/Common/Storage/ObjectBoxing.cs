using System.Text.Encodings.Web;
using System.Text.Json;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Storage;

/// <summary>
/// Boxing of in-memory objects into the stored entry <c>{"type":"…","json":"…"}</c> and back. The inner
/// JSON is the value's public fields and properties, compact.
/// </summary>
public static class ObjectBoxing
{
    // Relaxed escaping keeps the inner JSON plain; the entry's own escaping then makes it ASCII.
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The boxed entry, or none (with a warning) when the value cannot be written as JSON.</summary>
    public static string? BoxObject(string key, object value)
    {
        try
        {
            var json = JsonSerializer.Serialize(value, value.GetType(), Options);
            return StoredJson.TextObject(("type", StorableTypes.NameOf(value.GetType())), ("json", json));
        }
        catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException or ArgumentException)
        {
            DebugLog.Warning($"Storage could not box the object under \"{key}\" ({value.GetType().Name}): {e.Message}");
            return null;
        }
    }

    /// <summary>The entry's type name and inner JSON, or none when the text is no entry.</summary>
    public static (string Type, string Json)? ReadEntry(string boxJson)
    {
        try
        {
            using var document = JsonDocument.Parse(boxJson);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String
                && root.TryGetProperty("json", out var json) && json.ValueKind == JsonValueKind.String)
            {
                return (type.GetString()!, json.GetString()!);
            }
        }
        catch (JsonException)
        {
        }
        return null;
    }

    /// <summary>The object of an entry whose type is allowed; none for anything else.</summary>
    public static object? UnboxObject(string boxJson, StorableTypes allowed)
    {
        if (ReadEntry(boxJson) is not { } entry)
        {
            return null;
        }
        var type = allowed.Find(entry.Type);
        return type == null ? null : Deserialize(entry.Json, type);
    }

    public static object? Deserialize(string json, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            DebugLog.Warning($"Storage could not read back a {type.Name}: {e.Message}");
            return null;
        }
    }
}
