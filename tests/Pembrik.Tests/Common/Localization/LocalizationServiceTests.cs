/*
 * Tests the lookup of localized texts, the choice of language and the small helpers around them:
 * language names, locale mapping and text expressions. Table builds a table in memory and Service
 * wraps it with a storage and a fixed system language, so no test depends on files or on the
 * machine's locale. The storage carries state from one run to the next: handing the same
 * MemoryStorage to two services plays a first and a later start of the game. The constructor may
 * already write to that storage, so the order in which services are created matters.
 */
using Pembrik.Common.Localization;
using Pembrik.Tests.Common.Support;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Common.Localization;

public class LocalizationServiceTests
{
    /// <summary>
    /// The supported set of these tests. Dutch and Russian are left out of it on purpose by the
    /// tests that need an unsupported language.
    /// </summary>
    private static readonly Language[] FourLanguages = [Language.en_US, Language.IT, Language.JA, Language.KO];

    /// <summary>
    /// Rows get English and Italian texts only. They go into a list and not a dictionary, so a test
    /// can repeat a code.
    /// </summary>
    private static LocalizationStorage Table(params (string Code, string English, string Italian)[] rows) =>
        new(rows.Select(r =>
        {
            var element = new LocalizationElement(r.Code);
            element.SetText(Language.en_US, r.English);
            element.SetText(Language.IT, r.Italian);
            return element;
        }).ToList());

    /// <summary>
    /// Builds a new service on every call, with en_US as the default language. Left alone, the
    /// arguments mean an empty storage and an English system.
    /// </summary>
    private static LocalizationService Service(
        LocalizationStorage table,
        MemoryStorage? storage = null,
        SystemLanguage system = SystemLanguage.English,
        Language[]? supported = null) =>
        new(storage ?? new MemoryStorage(), table, Language.en_US, supported ?? FourLanguages, new FixedSystemLanguage(system));

    [Fact]
    public void MissingCodeShowsMarkerOrTheGivenDefault()
    {
        var service = Service(Table());
        // The marker keeps the code visible, so a missing text can be recognised on screen.
        Assert.Equal("[no code]FOO", service.GetLocalizedText("FOO"));
        Assert.Equal("fallback", service.GetLocalizedText("FOO", "fallback"));
        Assert.Equal(string.Empty, service.GetLocalizedText(string.Empty));
    }

    [Fact]
    public void ARowWithoutTheLanguagesTextGivesEmptyText()
    {
        var service = Service(Table(("title", "Title", "")), system: SystemLanguage.Italian);

        Assert.Equal(Language.IT, service.CurrentLanguage);
        Assert.Equal(string.Empty, service.GetLocalizedText("title"));
        // The given default serves unknown codes only. This row is found, so it answers even
        // without an Italian text.
        Assert.Equal(string.Empty, service.GetLocalizedText("title", "fallback"));
        // Naming a language reads the row directly and leaves the current language alone.
        Assert.Equal("Title", service.GetLocalizedText("title", Language.en_US));
    }

    [Fact]
    public void FirstRowOfACodeWinsAndTagsListItOnce()
    {
        var service = Service(Table(("a", "first", ""), ("b", "bee", ""), ("a", "second", "")));
        Assert.Equal("first", service.GetLocalizedText("a"));
        // Tags keep the order of first appearance, and the repeated code adds no second entry.
        Assert.Equal(["a", "b"], service.Tags);
    }

    [Fact]
    public void EscapedNewlineBecomesALineBreak()
    {
        // In C# source the first text holds a backslash and an n, the second a real line break;
        // both must come out the same.
        var service = Service(Table(("two", "one\\ntwo", ""), ("real", "one\ntwo", "")));
        Assert.Equal("one\ntwo", service.GetLocalizedText("two"));
        Assert.Equal("one\ntwo", service.GetLocalizedText("real"));
    }

    [Theory]
    [InlineData("Score {0}", "Score 7")]
    [InlineData("Score {0", "Score {0")]
    [InlineData("Score }", "Score }")]
    public void FormattedTextWithAStrayBraceShowsUnformatted(string text, string expected)
    {
        var service = Service(Table(("score", text, "")));
        Assert.Equal(expected, service.GetLocalizedTextFormatted("score", 7));
    }

    [Fact]
    public void UnlistedSystemLanguageStoresNoneAndReadsTheDefault()
    {
        var storage = new MemoryStorage();
        var service = Service(Table(), storage, SystemLanguage.Dutch);

        // Nothing has set or read a language before this line, so the value was stored while the
        // service was being constructed.
        Assert.Equal(12, storage.GetInt(LocalizationService.saveKey));
        Assert.Equal(Language.en_US, service.CurrentLanguage);
    }

    [Fact]
    public void AFirstRunUnderANeutralLocalePinsNothingSoALaterRunFollowsTheMachine()
    {
        var storage = new MemoryStorage();
        // Created only for what it leaves in the storage, so the service itself is not kept.
        Service(Table(), storage, SystemLanguage.Unknown);

        // The same storage with a known system language. Had the first run stored a choice, it
        // would win here over Italian.
        var later = Service(Table(), storage, SystemLanguage.Italian);

        Assert.Equal(Language.IT, later.CurrentLanguage);
    }

    [Fact]
    public void ChoosingALanguageIsSavedAndRefreshesListeners()
    {
        var storage = new MemoryStorage();
        var service = Service(Table(("hi", "Hello", "Ciao")), storage);
        var refreshed = 0;
        service.OnLanguageChange.Add(() => refreshed++);

        service.CurrentLanguage = Language.IT;

        Assert.Equal((int)Language.IT, storage.GetInt(LocalizationService.saveKey));
        // The count includes construction, so starting on an English system has not saved
        // anything; the one save comes from the setter.
        Assert.Equal(1, storage.SaveCount);
        Assert.Equal(1, refreshed);
        Assert.Equal("Ciao", service.GetLocalizedText("hi"));
    }

    [Fact]
    public void UnsupportedChoiceIsStoredButReadsAsTheDefault()
    {
        var storage = new MemoryStorage();
        var service = Service(Table(), storage);

        service.CurrentLanguage = Language.RU;

        // Storage keeps the choice as made, while the getter checks it against the supported
        // languages and falls back to en_US.
        Assert.Equal((int)Language.RU, storage.GetInt(LocalizationService.saveKey));
        Assert.Equal(Language.en_US, service.CurrentLanguage);
    }

    [Fact]
    public void StoredChoiceWinsOverTheSystemLanguageOnLaterRuns()
    {
        var storage = new MemoryStorage();
        // Written before the service exists, as an earlier run would have left it.
        storage.SetInt(LocalizationService.saveKey, (int)Language.KO);

        var service = Service(Table(), storage, SystemLanguage.Italian);

        Assert.Equal(Language.KO, service.CurrentLanguage);
    }

    [Theory]
    [InlineData(Language.en_US, "ENGLISH")]
    [InlineData(Language.KO, "한국어")]
    [InlineData(Language.None, "NONE")]
    [InlineData((Language)40, "NONE")]
    public void LanguageTextNamesTheLanguage(Language language, string expected) =>
        Assert.Equal(expected, LocalizationService.GetLanguageText(language));

    [Theory]
    [InlineData("it_IT.UTF-8", SystemLanguage.Italian)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("ko_KR", SystemLanguage.Korean)]
    [InlineData("nl_NL", SystemLanguage.Dutch)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    public void LocaleNamesMapToSystemLanguages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, EnvironmentSystemLanguage.FromLocale(locale));

    [Theory]
    [InlineData("greeting + \" \" + name", "Hello World")]
    [InlineData("\"word\"", "word")]
    [InlineData("greeting", "Hello")]
    public void ExpressionJoinsLookUpsAndLiterals(string expression, string expected)
    {
        // The indexer throws on a missing key, so a quoted literal sent to the lookup by mistake
        // would fail the test. In the first case greeting and name are looked up and the quoted
        // space between them is taken as it stands.
        var texts = new Dictionary<string, string> { ["greeting"] = "Hello", ["name"] = "World" };
        Assert.Equal(expected, LocalizationExpression.Evaluate(expression, code => texts[code]));
    }
}
