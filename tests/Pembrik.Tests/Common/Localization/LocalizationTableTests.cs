using Pembrik.Common.Localization;
using Pembrik.Content;
using Pembrik.Tests.Common.Support;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Common.Localization;

public class LocalizationTableTests
{
    private static readonly Language[] ShippedLanguages = [Language.en_US, Language.IT, Language.JA, Language.KO];

    [Fact]
    public void ShippedTableHasEveryRowInTheFourShippedLanguages()
    {
        var table = LocalizationTableLoader.LoadFile(RepositoryPaths.Content(LocalizationTableLoader.FileName));

        Assert.NotEmpty(table.localizations);
        foreach (var row in table.localizations)
        {
            foreach (var language in ShippedLanguages)
            {
                Assert.False(string.IsNullOrWhiteSpace(row.Localize(language)), $"row \"{row.code}\" has no {language} text");
            }
        }
        Assert.Contains(table.localizations, r => r.code == "attention_header");
    }

    /// <summary>
    /// The font the game ships draws every character of its texts, in every language, on a machine without fonts of
    /// its own; a text added without cutting the font again (tools/subset-fonts.sh) shows up here, not as a blank.
    /// </summary>
    [Fact]
    public void TheShippedFontHasAGlyphForEveryCharacterOfTheContent()
    {
        var content = RepositoryPaths.Content("");
        var covered = Engine.Rendering.FontCoverage.Codepoints(File.ReadAllBytes(Path.Combine(content, Engine.Rendering.FontChoice.ShippedFile)));

        var missing = Engine.Rendering.Codepoints.CollectFromContent(content).Where(c => !covered.Contains(c)).ToList();

        Assert.True(missing.Count == 0, "no glyph for " + string.Join(" ", missing.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'")));
        Assert.Contains('한', covered);
        Assert.Contains('読', covered);
        Assert.DoesNotContain('Ж', covered);
    }

    /// <summary>Each case: the table, then the row and the field the one problem names, and part of its message.</summary>
    public static TheoryData<string, string, string?, string, string> Malformed => new()
    {
        { "no rows", "{}", null, "rows", "needs an object with a \"rows\" array" },
        { "row without code", "{\"rows\": [{\"en_US\": \"x\"}]}", null, "rows[0].code", "needs a non-empty text \"code\"" },
        { "unknown language", "{\"rows\": [{\"code\": \"a\", \"xx\": \"x\"}]}", "a", "xx", "unknown language" },
        { "no language", "{\"rows\": [{\"code\": \"a\", \"None\": \"x\"}]}", "a", "None", "unknown language" },
        { "number for text", "{\"rows\": [{\"code\": \"a\", \"IT\": 3}]}", "a", "IT", "must be text" },
        { "not JSON", "not json", null, "", "not valid JSON" },
        { "repeated code", "{\"rows\": [{\"code\": \"a\", \"en_US\": \"x\", \"IT\": \"x\"}, {\"code\": \"a\", \"en_US\": \"y\"}]}", "a", "code", "rows[1] repeats the code of rows[0]" },
        { "missing language column", "{\"rows\": [{\"code\": \"a\", \"en_US\": \"x\"}]}", "a", "IT", "the row has no IT text" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedTableNamesTheFileTheRowAndTheField(string @case, string json, string? row, string field, string message)
    {
        var error = Assert.Throws<ContentException>(() => LocalizationTableLoader.Parse(json, "localization.json", [Language.en_US, Language.IT]));

        var problem = Assert.Single(error.Errors);
        Assert.True(("localization.json", row, field) == (problem.File, problem.AssetName, problem.FieldPath), $"{@case}: reported as {problem}");
        Assert.True(problem.Message.Contains(message, StringComparison.Ordinal), $"{@case}: message was '{problem.Message}'");
    }

    [Fact]
    public void RowsKeepTheirOrderAndLanguages()
    {
        var table = LocalizationTableLoader.Parse("{\"rows\": [{\"code\": \"b\", \"KO\": \"비\"}, {\"code\": \"a\", \"JA\": \"エー\"}]}", "t");
        Assert.Equal(["b", "a"], table.localizations.Select(r => r.code));
        Assert.Equal("비", table.localizations[0].Localize(Language.KO));
        Assert.Equal(string.Empty, table.localizations[0].Localize(Language.None));
    }
}
