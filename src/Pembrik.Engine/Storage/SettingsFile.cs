using System.Globalization;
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

    /// <summary>Reads a settings file; <see cref="InvalidDataException"/> when it is not one.</summary>
    public static Dictionary<string, StoredValue> Read(byte[] content)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(content);
            var root = document.RootElement;
            Require(root.ValueKind == JsonValueKind.Object, "the file is not a JSON object");
            foreach (var section in root.EnumerateObject())
            {
                switch (section.Name)
                {
                    case IntsSection:
                        ReadSection(section.Value, values, ReadInt);
                        break;
                    case FloatsSection:
                        ReadSection(section.Value, values, ReadFloat);
                        break;
                    case StringsSection:
                        ReadSection(section.Value, values, ReadString);
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON ({e.Message})", e);
        }
        return values;
    }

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

    private static void ReadSection(JsonElement section, Dictionary<string, StoredValue> values,
        Func<string, JsonElement, StoredValue> read)
    {
        Require(section.ValueKind == JsonValueKind.Object, "a section is not an object");
        foreach (var entry in section.EnumerateObject())
        {
            values[entry.Name] = read(entry.Name, entry.Value);
        }
    }

    private static StoredValue ReadInt(string key, JsonElement element)
    {
        int value = 0;
        Require(element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value),
            $"int setting '{key}' is not a whole number");
        return StoredValue.Of(value);
    }

    private static StoredValue ReadFloat(string key, JsonElement element)
    {
        // Numbers are accepted too, in case the file was edited by hand.
        float value = 0f;
        bool ok = element.ValueKind == JsonValueKind.String
            ? float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            : element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value);
        Require(ok, $"float setting '{key}' is not a number");
        return StoredValue.Of(value);
    }

    private static StoredValue ReadString(string key, JsonElement element)
    {
        Require(element.ValueKind == JsonValueKind.String, $"string setting '{key}' is not text");
        return StoredValue.Of(element.GetString()!);
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }
}
