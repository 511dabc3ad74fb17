/*
 * Turns the JSON table into the LocalizationStorage that the localization service indexes.
 * LoadFile reads the text and hands it to Parse, which checks the root and has ReadRow build one
 * element per row. The first fault ends the load with an InvalidDataException, so no partly read
 * table is returned.
 */
using System.Text.Json;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Common.Localization;

/// <summary>
/// Reads the localization table asset: <c>{"rows": [{"code": "...", "en_US": "...", "IT": "...", ...}]}</c>,
/// each language under its enumeration name. A malformed table stops the boot with a message naming
/// the file, the row and the field.
/// </summary>
public static class LocalizationTableLoader
{
    public const string FileName = "localization.json";

    public static LocalizationStorage LoadFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: the localization table cannot be read: {e.Message}", e);
        }
        return Parse(text, path);
    }

    public static LocalizationStorage Parse(string json, string sourceName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw Fail(sourceName, $"is not valid JSON ({e.Message})");
        }
        // The elements may outlive the document because GetString gives them strings of their own.
        using (document)
        {
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("rows", out var rows)
                || rows.ValueKind != JsonValueKind.Array)
            {
                throw Fail(sourceName, "needs an object with a \"rows\" array");
            }
            var elements = new List<LocalizationElement>();
            var index = 0;
            foreach (var row in rows.EnumerateArray())
            {
                // Rows count from zero, so the third row is reported as row 2. Repeated codes are
                // kept here; the service later uses the first.
                elements.Add(ReadRow(row, index++, sourceName));
            }
            return new LocalizationStorage(elements);
        }
    }

    private static LocalizationElement ReadRow(JsonElement row, int index, string sourceName)
    {
        if (row.ValueKind != JsonValueKind.Object)
        {
            throw Fail(sourceName, $"row {index} is not an object");
        }
        if (!row.TryGetProperty("code", out var codeValue) || codeValue.ValueKind != JsonValueKind.String
            || string.IsNullOrWhiteSpace(codeValue.GetString()))
        {
            throw Fail(sourceName, $"row {index} needs a non-empty text field \"code\"");
        }
        var element = new LocalizationElement(codeValue.GetString()!);
        foreach (var field in row.EnumerateObject())
        {
            if (field.Name == "code")
            {
                continue;
            }
            // Enum.TryParse also accepts numbers, so a field named "3" could pass as a defined
            // language; the int check rejects it. Case matters: "IT" is accepted, "it" is not.
            if (!Enum.TryParse<Language>(field.Name, ignoreCase: false, out var language) || language == Language.None
                || !Enum.IsDefined(language) || int.TryParse(field.Name, out _))
            {
                throw Fail(sourceName, $"row \"{element.code}\" has an unknown language field \"{field.Name}\"");
            }
            if (field.Value.ValueKind != JsonValueKind.String)
            {
                throw Fail(sourceName, $"row \"{element.code}\" field \"{field.Name}\" must be text");
            }
            // A field repeated within a row overwrites the earlier text, and a language without a
            // field keeps the element's initial empty text.
            element.SetText(language, field.Value.GetString()!);
        }
        return element;
    }

    private static InvalidDataException Fail(string sourceName, string problem) =>
        new($"{sourceName}: localization table {problem}");
}
