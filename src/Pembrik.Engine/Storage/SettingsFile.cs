using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pembrik.Engine.Storage;

/// <summary>
/// The settings file format: one JSON object with a section per type, so an int stays an int and a
/// float a float. Floats are written as round-trip invariant text, which also carries NaN and infinities
/// that JSON numbers cannot.
/// </summary>
internal static class SettingsFile
{
    private const int FormatVersion = 1;
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    /// <summary>
    /// A player may edit the file by hand, as the content files are: comments and trailing commas are read past, and
    /// nesting is not limited, so an entry nested too deep is one bad entry rather than a file that fails whole.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = int.MaxValue,
    };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII text readable in the file; quotes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Stream stream, IReadOnlyDictionary<string, StoredValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        WriteSection(writer, IntsSection, keys, values, StoredKind.Int);
        WriteSection(writer, FloatsSection, keys, values, StoredKind.Float);
        WriteSection(writer, StringsSection, keys, values, StoredKind.String);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads a settings file entry by entry: an entry that is not what its section says (a number out of range,
    /// text where a number belongs, a null, bytes that are not UTF-8) is left out and named in
    /// <paramref name="problems"/>, and the others are kept. <see cref="InvalidDataException"/> when the file as a
    /// whole is not one (not JSON, not an object).
    /// </summary>
    public static Dictionary<string, StoredValue> Read(byte[] content, List<string> problems)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            // Common editors put a byte-order mark in front of UTF-8 text; it says nothing about the settings.
            var body = content.AsMemory();
            if (body.Span.StartsWith(Utf8ByteOrderMark))
            {
                body = body[Utf8ByteOrderMark.Length..];
            }
            using var document = JsonDocument.Parse(body, ReaderOptions);
            var root = document.RootElement;
            Require(root.ValueKind == JsonValueKind.Object, "the file is not a JSON object");
            foreach (var section in root.EnumerateObject())
            {
                var name = NameOf(section);
                Func<JsonElement, StoredValue?>? read = name switch
                {
                    IntsSection => ReadInt,
                    FloatsSection => ReadFloat,
                    StringsSection => ReadString,
                    _ => null,
                };
                if (read != null)
                {
                    ReadSection(name!, section.Value, values, read, problems);
                }
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON ({e.Message})", e);
        }
        return values;
    }

    /// <summary>
    /// The most one stored value may take in the file. The game's largest values are short lists and boxed objects
    /// of a few kilobytes; anything far beyond that is damage or junk, and is dropped rather than held in memory and
    /// written back at every save.
    /// </summary>
    public const int MaxValueBytes = 256 * 1024;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static void WriteSection(Utf8JsonWriter writer, string name, string[] keys,
        IReadOnlyDictionary<string, StoredValue> values, StoredKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var key in keys)
        {
            var value = values[key];
            if (value.Kind != kind)
            {
                continue;
            }
            switch (kind)
            {
                case StoredKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case StoredKind.Float:
                    writer.WriteString(key, value.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(key, value.Text);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static void ReadSection(string name, JsonElement section, Dictionary<string, StoredValue> values,
        Func<JsonElement, StoredValue?> read, List<string> problems)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"section '{name}' is not an object");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            var key = NameOf(entry);
            if (key == null)
            {
                problems.Add($"a key in '{name}' is not valid UTF-8");
                continue;
            }
            var size = JsonMarshal.GetRawUtf8Value(entry.Value).Length;
            if (size > MaxValueBytes)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{name} setting '{key}' holds {size} bytes, more than the game ever stores under one key ({MaxValueBytes})"));
                continue;
            }
            if (read(entry.Value) is { } value)
            {
                values[key] = value;
            }
            else
            {
                problems.Add($"{name} setting '{key}' is not {WhatBelongsIn(name)}");
            }
        }
    }

    private static string WhatBelongsIn(string section) => section switch
    {
        IntsSection => "a 32-bit whole number",
        FloatsSection => "a number",
        _ => "valid text",
    };

    // Names and texts are decoded when asked for; bytes that are not UTF-8 fail there, not when parsing.
    private static string? NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static StoredValue? ReadInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) ? StoredValue.Of(value) : null;

    private static StoredValue? ReadFloat(JsonElement element)
    {
        // Numbers are accepted too, in case the file was edited by hand.
        float value = 0f;
        bool ok = element.ValueKind == JsonValueKind.String
            ? TextOf(element) is { } text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            : element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value) && float.IsFinite(value);
        return ok ? StoredValue.Of(value) : null;
    }

    private static StoredValue? ReadString(JsonElement element) =>
        element.ValueKind == JsonValueKind.String && TextOf(element) is { } text ? StoredValue.Of(text) : null;

    private static string? TextOf(JsonElement element)
    {
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }
}
