using System.Text.Json;
using Pembrik.Common.Localization;
using Pembrik.Engine.Storage;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Content;

/// <summary>
/// Reads the localization table asset: <c>{"rows": [{"code": "...", "en_US": "...", "IT": "...", ...}]}</c>,
/// each language under its enumeration name. Every row must give each required language a text and no code
/// may come twice (only the first would ever be shown). A malformed table stops the boot with
/// <see cref="ContentException"/> naming the file, the row and the field, every problem at once.
/// </summary>
public static class LocalizationTableLoader
{
    public const string FileName = "localization.json";

    private const string Row = "row";

    /// <summary>The longest text a cell may hold: the longest of the game's texts is a few hundred characters.</summary>
    public const int MaxTextLength = 2000;

    public static LocalizationStorage LoadFile(string path, IReadOnlyCollection<Language>? requiredLanguages = null,
        IReadOnlyDictionary<string, int>? formatArguments = null)
    {
        string text;
        try
        {
            text = ContentFile.ReadAllText(path);
        }
        catch (InvalidDataException e)
        {
            throw Fail(FileName, null, "", e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Fail(FileName, null, "", $"the localization table cannot be read: {e.Message}");
        }
        return Parse(text, FileName, requiredLanguages, formatArguments);
    }

    /// <param name="requiredLanguages">Languages every row must have a text in; none when null.</param>
    /// <param name="formatArguments">
    /// For the codes the game fills with values, how many values it gives: a text may use no placeholder past them.
    /// </param>
    public static LocalizationStorage Parse(string json, string sourceName, IReadOnlyCollection<Language>? requiredLanguages = null,
        IReadOnlyDictionary<string, int>? formatArguments = null)
    {
        using var document = LenientJson.Parse(json, e => Fail(sourceName, null, "", $"is not valid JSON ({e.Message})"));
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("rows", out var rows)
            || rows.ValueKind != JsonValueKind.Array)
        {
            throw Fail(sourceName, null, "rows", "the table needs an object with a \"rows\" array");
        }
        if (rows.GetArrayLength() == 0)
        {
            throw Fail(sourceName, null, "rows", "the table has no rows, so every text of the game would be missing");
        }
        var errors = new List<ContentError>();
        var elements = new List<LocalizationElement>();
        var firstRow = new Dictionary<string, int>(StringComparer.Ordinal);
        var index = -1;
        foreach (var row in rows.EnumerateArray())
        {
            index++;
            var before = errors.Count;
            if (ReadRow(row, index, sourceName, errors) is not { } element)
                continue;
            if (!firstRow.TryAdd(element.code, index))
            {
                errors.Add(new ContentError(sourceName, Row, element.code, "code", $"rows[{index}] repeats the code of rows[{firstRow[element.code]}]"));
                continue;
            }
            elements.Add(element);
            // A row whose fields are already wrong is reported for those alone.
            foreach (var language in errors.Count == before ? requiredLanguages ?? [] : [])
            {
                if (string.IsNullOrWhiteSpace(element.Localize(language)))
                    errors.Add(new ContentError(sourceName, Row, element.code, language.ToString(), $"the row has no {language} text"));
            }
            if (errors.Count == before)
                CheckPlaceholders(row, element, sourceName, formatArguments, errors);
        }
        if (errors.Count > 0)
            throw new ContentException(errors);
        return new LocalizationStorage(elements);
    }

    private static LocalizationElement? ReadRow(JsonElement row, int index, string sourceName, List<ContentError> errors)
    {
        if (row.ValueKind != JsonValueKind.Object)
            return Report(errors, sourceName, null, $"rows[{index}]", "the row is not an object");
        if (!row.TryGetProperty("code", out var codeValue) || codeValue.ValueKind != JsonValueKind.String
            || string.IsNullOrWhiteSpace(codeValue.GetString()))
        {
            return Report(errors, sourceName, null, $"rows[{index}].code", "the row needs a non-empty text \"code\"");
        }
        var element = new LocalizationElement(codeValue.GetString()!);
        foreach (var field in row.EnumerateObject())
        {
            if (field.Name == "code")
                continue;
            if (!Enum.TryParse<Language>(field.Name, ignoreCase: false, out var language) || language == Language.None
                || !Enum.IsDefined(language) || int.TryParse(field.Name, out _))
            {
                Report(errors, sourceName, element.code, field.Name, $"unknown language \"{field.Name}\"");
            }
            else if (field.Value.ValueKind != JsonValueKind.String)
            {
                Report(errors, sourceName, element.code, field.Name, "must be text");
            }
            else if (field.Value.GetString()!.Length > MaxTextLength)
            {
                Report(errors, sourceName, element.code, field.Name,
                    $"is {field.Value.GetString()!.Length} characters long, more than the {MaxTextLength} a text may take");
            }
            else
            {
                element.SetText(language, field.Value.GetString()!);
            }
        }
        return element;
    }

    // Every language fills the same values in as English, and none asks for a value the game does not give: a text
    // that does not fit would show broken or, where it is formatted, could stop the screen it is on.
    private static void CheckPlaceholders(JsonElement row, LocalizationElement element, string sourceName,
        IReadOnlyDictionary<string, int>? formatArguments, List<ContentError> errors)
    {
        var english = element.Localize(Language.en_US);
        int? given = formatArguments != null && formatArguments.TryGetValue(element.code, out var count) ? count : null;
        // A broken English text is reported on its own, not again on every translation that is compared with it.
        var expected = english.Length > 0 ? TextFormat.Placeholders(english, out _) : null;
        if (expected is { Count: > 0 } && given is { } limit && expected.Max >= limit)
            expected = null;
        foreach (var field in row.EnumerateObject().Where(f => f.Name != "code"))
        {
            var text = field.Value.GetString()!;
            if (TextFormat.Placeholders(text, out var problem) is not { } used)
            {
                Report(errors, sourceName, element.code, field.Name, $"\"{text}\" is not a valid text: {problem}");
                continue;
            }
            if (given is { } values && used.Count > 0 && used.Max >= values)
            {
                Report(errors, sourceName, element.code, field.Name,
                    $"\"{text}\" uses {TextFormat.Describe(used)}, but the game fills in {values} value(s), {TextFormat.Describe(Enumerable.Range(0, values))}");
            }
            else if (expected != null && field.Name != nameof(Language.en_US) && !used.SetEquals(expected))
            {
                Report(errors, sourceName, element.code, field.Name,
                    $"\"{text}\" uses {TextFormat.Describe(used)}, but the en_US text \"{english}\" uses {TextFormat.Describe(expected)}");
            }
        }
    }

    private static LocalizationElement? Report(List<ContentError> errors, string sourceName, string? code, string field, string message)
    {
        errors.Add(new ContentError(sourceName, Row, code, field, message));
        return null;
    }

    private static ContentException Fail(string sourceName, string? code, string field, string problem) =>
        new([new ContentError(sourceName, code == null ? null : Row, code, field, problem)]);
}
