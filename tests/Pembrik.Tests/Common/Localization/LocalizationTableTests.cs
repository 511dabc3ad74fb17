/*
 * Guards the texts the game ships and the loader that reads them. Some tests load the real table
 * from the repository's content folder and check its translations, its font coverage, words to
 * avoid and Japanese punctuation, so they can fail after a change of content alone. Others pass
 * JSON written in the test to LocalizationTableLoader.Parse and check the order of the rows or the
 * one problem it reports. Tests over the content collect the offending entries first and put them
 * in the failure message, so one run shows what has to be corrected.
 */
using Pembrik.Common.Localization;
using Pembrik.Content;
using Pembrik.Tests.Common.Support;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Common.Localization;

public class LocalizationTableTests
{
    /// <summary>
    /// A new shipped language has to be added here as well, or its missing texts go unnoticed by
    /// the test below.
    /// </summary>
    private static readonly Language[] ShippedLanguages = [Language.en_US, Language.IT, Language.JA, Language.KO];

    [Fact]
    public void ShippedTableHasEveryRowInTheFourShippedLanguages()
    {
        var table = LocalizationTableLoader.LoadFile(RepositoryPaths.Content(LocalizationTableLoader.FileName));

        // The loop below would pass on an empty table, so this has to come first.
        Assert.NotEmpty(table.localizations);
        foreach (var row in table.localizations)
        {
            foreach (var language in ShippedLanguages)
            {
                // Text made of white space alone counts as missing too, since the player would see
                // nothing.
                Assert.False(string.IsNullOrWhiteSpace(row.Localize(language)), $"row \"{row.code}\" has no {language} text");
            }
        }
        // A known code shows that the rows really come from the game's table.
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

        // The characters used in the content minus those the font covers; what is left would be
        // drawn as blanks.
        var missing = Engine.Rendering.Codepoints.CollectFromContent(content).Where(c => !covered.Contains(c)).ToList();

        // Names each character by its code point and as itself. ConvertFromUtf32 also handles
        // those beyond U+FFFF, which do not fit into one char.
        Assert.True(missing.Count == 0, "no glyph for " + string.Join(" ", missing.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'")));
        // These three lines test the coverage itself: it must find Korean and Japanese characters
        // and must not claim a Cyrillic one, or the check above would prove nothing.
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
        { "empty rows", "{\"rows\": []}", null, "rows", "the table has no rows" },
        { "unclosed placeholder", Row("menu.dungeon", "Level {0", "Livello {0}"), "menu.dungeon", "en_US", "\"Level {0\" is not a valid text: the placeholder at 7 is not closed" },
        { "stray closing brace", Row("menu.dungeon", "Level {0}", "Livello 0}"), "menu.dungeon", "IT", "a '}' at 10 closes no placeholder" },
        { "not a placeholder", Row("menu.dungeon", "Level {x}", "Livello {0}"), "menu.dungeon", "en_US", "'{x}' is not a placeholder" },
        { "value the game does not give", Row("menu.dungeon", "Level {5}", "Livello {0}"), "menu.dungeon", "en_US", "uses {5}, but the game fills in 1 value(s), {0}" },
        { "translation without the English placeholders", Row("hud.wave", "wave: {0}/{1}", "ondata: {0}"), "hud.wave", "IT", "uses {0}, but the en_US text \"wave: {0}/{1}\" uses {0}, {1}" },
        { "translation with a placeholder of its own", Row("plain", "Play", "Gioca {0}"), "plain", "IT", "uses {0}, but the en_US text \"Play\" uses none" },
    };

    /// <summary>
    /// How many values the game fills in for a code. With 1 only {0} is allowed, so "Level {5}" is
    /// refused. A code not listed here, such as "plain", is still compared with its English text.
    /// </summary>
    private static readonly Dictionary<string, int> FilledValues = new() { ["menu.dungeon"] = 1, ["hud.wave"] = 2 };

    /// <summary>
    /// Doubled braces give single ones in the JSON, and those inside the arguments pass through
    /// unchanged. The texts are not escaped, so a quote or a backslash in an argument would break
    /// the JSON.
    /// </summary>
    private static string Row(string code, string english, string italian) =>
        $"{{\"rows\": [{{\"code\": \"{code}\", \"en_US\": \"{english}\", \"IT\": \"{italian}\"}}]}}";

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedTableNamesTheFileTheRowAndTheField(string @case, string json, string? row, string field, string message)
    {
        // Only en_US and IT are required here, so the cases need no Japanese or Korean texts.
        var error = Assert.Throws<ContentException>(() => LocalizationTableLoader.Parse(json, "localization.json", [Language.en_US, Language.IT], FilledValues));

        // One mistake must give one problem. In the repeated code case the second row also lacks
        // its Italian text, yet only the repetition is reported.
        var problem = Assert.Single(error.Errors);
        // The three values say where to look. The row is null when the problem cannot be tied to a
        // code, as with invalid JSON.
        Assert.True(("localization.json", row, field) == (problem.File, problem.AssetName, problem.FieldPath), $"{@case}: reported as {problem}");
        Assert.True(problem.Message.Contains(message, StringComparison.Ordinal), $"{@case}: message was '{problem.Message}'");
    }

    /// <summary>Words the player must not read: the game is played with a mouse, and its areas are zones everywhere.</summary>
    [Theory]
    [InlineData("tap", "the game is clicked, not tapped")]
    [InlineData("tapping", "the game is clicked, not tapped")]
    [InlineData("dungeon", "every screen calls it a zone")]
    public void NoEnglishTextOfTheTableOrOfTheTutorialsUsesTheWord(string word, string why)
    {
        var table = LocalizationTableLoader.LoadFile(RepositoryPaths.Content(LocalizationTableLoader.FileName));
        // Pairs a label for the message with the text to search. Tutorial steps are counted from 1
        // in the label, and a step without text is searched as empty.
        var texts = table.localizations.Select(r => ($"row \"{r.code}\"", r.Localize(Language.en_US)))
            .Concat(GameContent.Load(ContentFolder.Find()).All<Pembrik.Features.Onboarding.TutorialConfig>()
                .SelectMany(t => t.steps.Select((step, i) => ($"tutorial \"{t.name}\" step {i + 1}", step.text ?? ""))));

        // The word boundaries match whole words, so "tap" does not find "tapping" and each form
        // needs its own case. Only the text is searched, so a code such as "menu.dungeon" is no
        // offence.
        var offenders = texts.Where(t => System.Text.RegularExpressions.Regex.IsMatch(t.Item2, $@"\b{word}\b",
            System.Text.RegularExpressions.RegexOptions.IgnoreCase)).Select(t => $"{t.Item1}: {t.Item2}");

        Assert.True(!offenders.Any(), $"'{word}' ({why}) in: {string.Join("; ", offenders)}");
    }

    /// <summary>
    /// A half-width "!" or "?" in a Japanese text that holds Japanese words, outside placeholders and tags: beside
    /// full-width letters and "。" it looks cramped and out of place, so Japanese writes "！" and "？".
    /// </summary>
    private static IEnumerable<string> HalfWidthMarksInJapanese(string text)
    {
        // Placeholders, tags and bracketed parts become a space, because marks inside them are not
        // prose. From "<sprite name=\"a?b\">コイン{0:0%}" only コイン remains between spaces, and its
        // question mark is gone.
        var words = System.Text.RegularExpressions.Regex.Replace(text, @"\{[^}]*\}|<[^>]*>|\[[^\]]*\]", " ");
        // The ranges cover hiragana, katakana and the common kanji. A text with none of them, such
        // as "OK!", may keep its half-width mark.
        if (!System.Text.RegularExpressions.Regex.IsMatch(words, @"[\u3040-\u30FF\u4E00-\u9FFF]")) yield break;
        // The pattern holds the half-width forms only, so "！" and "？" are not matched.
        foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(words, "[!?]")) yield return m.Value;
    }

    /// <summary>
    /// Tests the helper on fixed texts, so that the check of the shipped table below cannot pass
    /// merely because nothing is ever found.
    /// </summary>
    [Theory]
    [InlineData("倒れてしまった!", true)]
    [InlineData("終了しますか?", true)]
    [InlineData("+{0}コイン!", true)]
    [InlineData("お見事！", false)]
    [InlineData("ゲームを終了しますか？", false)]
    [InlineData("<sprite name=\"a?b\">コイン{0:0%}", false)]
    [InlineData("OK!", false)]
    public void AHalfWidthMarkInJapaneseWordsIsFound(string text, bool found) =>
        Assert.Equal(found, HalfWidthMarksInJapanese(text).Any());

    [Fact]
    public void JapaneseTextsUseFullWidthExclamationAndQuestionMarks()
    {
        var table = LocalizationTableLoader.LoadFile(RepositoryPaths.Content(LocalizationTableLoader.FileName));

        var offenders = table.localizations.Where(r => HalfWidthMarksInJapanese(r.Localize(Language.JA)).Any())
            .Select(r => $"{r.code}: {r.Localize(Language.JA)}").ToList();

        Assert.True(offenders.Count == 0, "half-width ! or ? in Japanese: " + string.Join("; ", offenders));
    }

    /// <summary>
    /// The single value 3 fills {0}. A broken format, or one that asks for a value that was not
    /// given, comes back as written, and doubled braces become single ones: "{{0}} is {0}" gives
    /// "{0} is 3".
    /// </summary>
    [Theory]
    [InlineData("Level {0}", "Level 3")]
    [InlineData("Level {0", "Level {0")]
    [InlineData("Level {5}", "Level {5}")]
    [InlineData("{{0}} is {0}", "{0} is 3")]
    public void FillingATextNeverThrowsAndShowsABrokenOneAsWritten(string format, string shown) =>
        Assert.Equal(shown, TextFormat.Fill(format, 3));

    [Fact]
    public void RowsKeepTheirOrderAndLanguages()
    {
        // No required languages are passed, so rows with a single translation are accepted here,
        // unlike in the malformed cases.
        var table = LocalizationTableLoader.Parse("{\"rows\": [{\"code\": \"b\", \"KO\": \"비\"}, {\"code\": \"a\", \"JA\": \"エー\"}]}", "t");
        // "b" before "a" is the order of the file; sorting by code would turn it round.
        Assert.Equal(["b", "a"], table.localizations.Select(r => r.code));
        Assert.Equal("비", table.localizations[0].Localize(Language.KO));
        Assert.Equal(string.Empty, table.localizations[0].Localize(Language.None));
    }
}
