using Pembrik.Content;
using Pembrik.Content.Configs;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Content;

/// <summary>
/// Every name and card text the content shows has its row in the text table, in every language the game ships,
/// and the English row is the content's own text: an item, enemy or zone renamed or re-worded in one place only
/// would show two different things.
/// </summary>
public class ContentTextRowsTests
{
    private static readonly Language[] Shipped = [Language.en_US, Language.IT, Language.JA, Language.KO];

    public static TheoryData<string, string> ShownTexts()
    {
        var content = GameContent.Load(ContentFolder.Find());
        var data = new TheoryData<string, string>();
        foreach (var item in content.All<CellItemConfig>())
        {
            data.Add($"item.{Key(item.name)}.name", item.displayName);
            data.Add($"item.{Key(item.name)}.desc", item.skillConfig is { description.Length: > 0 } skill ? skill.description : item.itemDescription);
        }
        foreach (var enemy in content.Single<TemplateLibrary>().enemies)
            data.Add($"enemy.{Key(enemy.name)}.name", enemy.name);
        foreach (var zone in content.Single<ZoneList>().zones)
            data.Add($"zone.{Key(zone.name)}.name", zone.name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShownTexts))]
    public void TheTextHasARowInEveryShippedLanguageWhoseEnglishIsTheContents(string code, string english)
    {
        var table = LocalizationTableLoader.LoadFile(Path.Combine(ContentFolder.Find(), LocalizationTableLoader.FileName));
        var row = table.localizations.SingleOrDefault(r => r.code == code);

        Assert.True(row != null, $"no row '{code}'");
        Assert.Equal(english, row.Localize(Language.en_US));
        foreach (var language in Shipped)
            Assert.False(string.IsNullOrWhiteSpace(row.Localize(language)), $"'{code}' has no {language} text");
    }

    private static string Key(string name) => name.ToLowerInvariant().Replace(' ', '_');
}
