using System.Text.RegularExpressions;
using Pembrik.Content;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Content;

/// <summary>
/// Every text is in sentence case, as every screen is: none is all capitals but the quit dialog's, whose words are
/// given so, the OK buttons, the language names, a maxed stat's MAX and the pause sign.
/// </summary>
public partial class TextCaseTests
{
    private static readonly string[] WrittenInCapitals = ["quit.", "popup.ok", "save.problem.ok", "language.", "hud.pause", "upgrade.max"];

    [GeneratedRegex(@"\{[^}]*\}|\[[^\]]*\]|<[^>]*>")]
    private static partial Regex Placeholders();

    /// <summary>Whether a text shouts: two letters or more and every one a capital.</summary>
    private static bool AllCapitals(string text)
    {
        var letters = Placeholders().Replace(text, "").Where(char.IsLetter).ToList();
        return letters.Count >= 2 && letters.All(char.IsUpper);
    }

    [Theory]
    [InlineData("GIVE UP?", true)]
    [InlineData("LEAVE THIS LEVEL? THE RUN'S LOOT IS LOST.", true)]
    [InlineData("Give up?", false)]
    [InlineData("+{0} HP", true)]
    [InlineData("x2 [glyph.star]", false)]
    [InlineData("あきらめる？", false)]
    public void AShoutingTextIsToldFromASentence(string text, bool shouts) => Assert.Equal(shouts, AllCapitals(text));

    [Fact]
    public void NoTextIsInCapitalsButThoseGivenSo()
    {
        var table = LocalizationTableLoader.LoadFile(Path.Combine(ContentFolder.Find(), LocalizationTableLoader.FileName));
        var shouting = table.localizations
            .Where(row => !WrittenInCapitals.Any(prefix => row.code.StartsWith(prefix, StringComparison.Ordinal)))
            .SelectMany(row => new[] { Language.en_US, Language.IT }.Select(language => (row.code, language, text: row.Localize(language))))
            .Where(entry => AllCapitals(entry.text))
            .Select(entry => $"{entry.code} ({entry.language}): {entry.text}");
        Assert.Empty(shouting);
    }
}
