using Pembrik.Common.Localization;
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

    [Theory]
    [InlineData("{}", "\"rows\"")]
    [InlineData("{\"rows\": [{\"en_US\": \"x\"}]}", "row 0")]
    [InlineData("{\"rows\": [{\"code\": \"a\", \"xx\": \"x\"}]}", "\"xx\"")]
    [InlineData("{\"rows\": [{\"code\": \"a\", \"None\": \"x\"}]}", "\"None\"")]
    [InlineData("{\"rows\": [{\"code\": \"a\", \"IT\": 3}]}", "\"IT\"")]
    [InlineData("not json", "not valid JSON")]
    public void MalformedTableNamesTheFileAndTheField(string json, string named)
    {
        var error = Assert.Throws<InvalidDataException>(() => LocalizationTableLoader.Parse(json, "test.json"));
        Assert.Contains("test.json", error.Message);
        Assert.Contains(named, error.Message);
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
