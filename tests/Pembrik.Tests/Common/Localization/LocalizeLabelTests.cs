/*
 * Checks that a LocalizeLabel beside a Label turns the authored text into the current language's
 * text and rewrites it on each language switch. The constructor fills a table of three rows and a
 * service that starts in English. Build binds that service in a container and puts the label in a
 * UI scene. The tests then set CurrentLanguage and read label.Text. xUnit constructs the class
 * anew for each test case, so a switch to Italian does not leak into the next one.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Common.Localization;

public class LocalizeLabelTests
{
    private readonly LocalizationService _service;

    public LocalizeLabelTests()
    {
        LocalizationElement Row(string code, string english, string italian)
        {
            var row = new LocalizationElement(code);
            row.SetText(Language.en_US, english);
            row.SetText(Language.IT, italian);
            return row;
        }
        var table = new LocalizationStorage([Row("greeting", "Hello", "Ciao"), Row("name", "friend", "amico"), Row("only.en", "Only", "")]);
        _service = new LocalizationService(new MemoryStorage(), table, Language.en_US, [Language.en_US, Language.IT], new FixedSystemLanguage(SystemLanguage.English));
    }

    /// <summary>
    /// A given code is applied only after the scene is built, so it replaces a label text that was
    /// already localized from authoredText. Uppercase is on by default, which is why most expected
    /// texts are in capitals.
    /// </summary>
    private (UiSceneFixture Ui, Label Label, LocalizeLabel Localize) Build(string authoredText, string? code = null, bool uppercase = true)
    {
        var container = new DiContainer();
        container.BindInstance(_service);
        container.FinishInstalling();
        Label label = null!;
        LocalizeLabel localize = null!;
        var ui = new UiSceneFixture(container, (_, canvas) =>
        {
            label = UiObjects.Create<Label>("Caption", canvas);
            label.Text = authoredText;
            localize = label.SceneObject.AddComponent<LocalizeLabel>();
            localize.uppercaseMode = uppercase;
        });
        if (code != null)
        {
            localize.SetLocalizedText(code);
        }
        return (ui, label, localize);
    }

    /// <summary>
    /// The authored text is an expression: codes and quoted literals joined by plus signs. The
    /// second row thus becomes "Hello" + " " + "friend", and is evaluated again for Italian. A code
    /// without a row is shown behind [NO CODE] in both languages.
    /// </summary>
    [Theory]
    [InlineData("greeting", true, "HELLO", "CIAO")]
    [InlineData("greeting + \" \" + name", false, "Hello friend", "Ciao amico")]
    [InlineData("FOO", true, "[NO CODE]FOO", "[NO CODE]FOO")]
    public void LabelFollowsTheLanguage(string authored, bool uppercase, string english, string italian)
    {
        var (_, label, _) = Build(authored, uppercase: uppercase);
        Assert.Equal(english, label.Text);

        _service.CurrentLanguage = Language.IT;

        Assert.Equal(italian, label.Text);
    }

    [Fact]
    public void SetCodeShowsAtOnceAndDestroyedLabelStopsFollowing()
    {
        var (ui, label, localize) = Build("greeting", code: "name");
        Assert.Equal("FRIEND", label.Text);

        Engine.Scenes.SceneObject.Destroy(label.SceneObject);
        ui.Step();
        _service.CurrentLanguage = Language.IT;

        Assert.Equal("FRIEND", label.Text);
        Assert.Equal("name", localize.LocalizeCode);
    }

    [Fact]
    public void ATextMadeInCodeFollowsEachSwitchUntilItsOwnerIsDestroyed()
    {
        var (ui, label, _) = Build("greeting");
        // This count already holds the label's own registration. Follow adds another, so the final
        // count falls below this one only if both the label's and the follower's entries are gone.
        var listening = _service.OnLanguageChange.Count;
        var refreshed = new List<Language>();
        _service.Follow(label, () => refreshed.Add(_service.CurrentLanguage));

        _service.CurrentLanguage = Language.IT;
        _service.CurrentLanguage = Language.en_US;
        Engine.Scenes.SceneObject.Destroy(label.SceneObject);
        ui.Step();
        _service.CurrentLanguage = Language.IT;

        Assert.Equal([Language.IT, Language.en_US], refreshed);
        Assert.True(_service.OnLanguageChange.Count < listening, "the destroyed owner's refresh is still registered");
    }

    [Fact]
    public void ARowWithoutTheLanguagesTextLeavesTheLabelAsItWas()
    {
        var (_, label, _) = Build("only.en");
        Assert.Equal("ONLY", label.Text);

        // The Italian text of this row is empty, so the switch finds nothing to show and the
        // English text stays.
        _service.CurrentLanguage = Language.IT;

        Assert.Equal("ONLY", label.Text);
    }

    [Fact]
    public void AfterARestartTheLabelNoLongerFollowsTheLanguage()
    {
        var (_, label, localize) = Build("greeting");

        ((IGameRestartListener)localize).OnGameRestart();
        // The label is still alive here. Only the restart callback has detached it, so the switch
        // must leave the English text in place.
        _service.CurrentLanguage = Language.IT;

        Assert.Equal("HELLO", label.Text);
    }
}
