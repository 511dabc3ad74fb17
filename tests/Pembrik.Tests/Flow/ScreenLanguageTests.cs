using System.Text.RegularExpressions;
using Pembrik.Common.Localization;
using Pembrik.Content;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;
using Pembrik.Features.Onboarding;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Common.Support;
using Pembrik.Tests.Support;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Flow;

/// <summary>
/// Every screen a player can reach, walked in each language the game offers: each text shown must be a text of the
/// localization table in that language, so nothing stays English under another language, and a text written in
/// code without a row shows up here with its screen and label.
/// </summary>
public class ScreenLanguageTests
{
    /// <summary>
    /// The table's texts in one language, as labels show them (glyph tags drawn, markup left out). A shown text is
    /// the table's when it is one of them, fills the {0}-style holes of one with texts that hold in turn, or is made
    /// of them: once every table text found in it is taken out, no letter is left (so a caption joined from two rows,
    /// "Sound: On", counts, and numbers and symbols never matter). A row made only of holes and punctuation ("{0}",
    /// "{0}/{1}") says nothing of its own, so it matches nothing: what fills it is read instead.
    /// </summary>
    public sealed class TableTexts
    {
        private readonly HashSet<string> _exact = new(StringComparer.OrdinalIgnoreCase);
        private readonly List<Regex> _patterns = [];
        private readonly List<string> _longestFirst;

        public TableTexts(LocalizationStorage table, Language language)
        {
            foreach (var row in table.localizations)
            {
                var text = Plain(SpriteTokens.Expand(row.Localize(language).Replace("\\n", "\n")));
                if (text.Length == 0) continue;
                if (Hole.IsMatch(text))
                {
                    if (!Hole.Replace(text, "").Any(char.IsLetter)) continue;
                    var pattern = Hole.Replace(Regex.Escape(text).Replace(@"\{", "{"), "(?<fill>.*?)");
                    _patterns.Add(new Regex("^" + pattern + "$", RegexOptions.IgnoreCase | RegexOptions.Singleline));
                }
                else
                {
                    _exact.Add(text);
                }
            }
            _longestFirst = [.. _exact.Where(t => t.Any(char.IsLetter)).OrderByDescending(t => t.Length)];
        }

        public bool Holds(string shown)
        {
            var text = Plain(shown);
            if (!text.Any(char.IsLetter) || _exact.Contains(text))
                return true;
            foreach (var pattern in _patterns)
            {
                var match = pattern.Match(text);
                if (match.Success && match.Groups["fill"].Captures.All(fill => fill.Length < text.Length && Holds(fill.Value)))
                    return true;
            }
            foreach (var part in _longestFirst)
                text = text.Replace(part, " ", StringComparison.OrdinalIgnoreCase);
            return !text.Any(char.IsLetter);
        }

        // Colour, size and sprite tags are markup, not words.
        private static string Plain(string text) => Regex.Replace(text, "<[^>]*>", "").Trim();

        private static readonly Regex Hole = new(@"\{\d+(:[^}]*)?\}");
    }

    private sealed record Offender(string Screen, string Label, string Text);

    /// <summary>
    /// Each language as the game starts in it, and each one reached by a live switch: in the menu's settings after
    /// every menu panel was drawn in the language before, and in the pause's settings during a run.
    /// </summary>
    public static TheoryData<Language, Language?, Language?> Tours => new()
    {
        { Language.en_US, null, null },
        { Language.IT, null, null },
        { Language.JA, null, null },
        { Language.KO, null, null },
        { Language.IT, Language.JA, Language.KO },
        { Language.KO, Language.en_US, Language.IT },
        { Language.JA, Language.IT, Language.en_US },
        { Language.en_US, Language.KO, Language.JA },
    };

    private static readonly LocalizationStorage Table = LocalizationTableLoader.LoadFile(RepositoryPaths.Content(LocalizationTableLoader.FileName));

    [Theory]
    [MemberData(nameof(Tours))]
    public void EveryTextOnEveryScreenComesFromTheTable(Language language, Language? inMenu, Language? inRun)
    {
        var tables = new Dictionary<Language, TableTexts>();
        var offenders = new List<Offender>();

        ScreenTour.Walk(language, (game, screen) =>
        {
            var now = ScreenTour.LanguageOf(game);
            if (!tables.TryGetValue(now, out var table))
                tables[now] = table = new TableTexts(Table, now);
            offenders.AddRange(Read(game, table).Select(l => new Offender($"{screen} ({now})", l.Label, l.Text)));
        }, inMenu: inMenu, inRun: inRun);

        Assert.True(offenders.Count == 0, $"{offenders.DistinctBy(o => (o.Label, o.Text)).Count()} texts not in the table of the language shown:\n"
            + string.Join("\n", offenders.DistinctBy(o => (o.Label, o.Text)).Select(o => $"  {o.Screen}: '{o.Label}' shows \"{o.Text}\"")));
    }

    /// <summary>
    /// The language a new player's first tutorial message shows in, and the one chosen while it shows: longer and
    /// shorter than the one it typed, and longer than the English the message is built with.
    /// </summary>
    public static TheoryData<Language, Language> FirstMessageSwitches => new()
    {
        { Language.JA, Language.en_US },
        { Language.en_US, Language.KO },
        { Language.KO, Language.IT },
        { Language.IT, Language.JA },
    };

    /// <summary>
    /// The first tutorial message types out whole in the language the game starts in, and once typed it follows a
    /// live switch from the next frame: the new language's row drawn whole, and no label shown that the new
    /// language's table does not give.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstMessageSwitches))]
    public void TheFirstTutorialMessageShowsWholeAndFollowsALiveSwitch(Language booted, Language chosen)
    {
        using var game = new GameHarness(tutorials: true, storedBefore: s => s.SetInt(LocalizationService.saveKey, (int)booted));
        var renderer = new TextRecordingRenderer();
        SceneRenderer.Install(game.Host.Runtime, renderer, DrawResources.Empty());
        game.BootToMainMenu();
        var box = game.Find(TutorialScreens.TextName(InterfaceScene.MainMenuTutorialKey, 0));
        var message = box.GetComponentInChildren<Label>()!;
        var typing = box.GetComponent<TapToContinueTutorialText>()!;
        game.StepUntil(() => message.SceneObject.ActiveInHierarchy && !typing.IsTyping, "the first tutorial message typed");
        game.Host.Step(30);
        string Row(Language language) =>
            Table.localizations.Single(r => r.code == TutorialScreens.StepCode(InterfaceScene.MainMenuTutorialKey, 0)).Localize(language);
        string Letters(string text) => string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
        string Drawn() => Letters(string.Concat(renderer.Texts.Where(t => t.FontSize == message.FontSize && message.RectTransform.ScreenRect.Contains(t.Position)).Select(t => t.Text)));

        Assert.Equal(Letters(Row(booted)), Drawn());

        game.CoreContainer.Resolve<LocalizationService>().CurrentLanguage = chosen;
        game.Host.Step(1);

        Assert.Equal(Letters(Row(chosen)), Drawn());
        Assert.Empty(Read(game, new TableTexts(Table, chosen)));
    }

    /// <summary>
    /// An item offer left up under the pause while the language is switched in the pause's settings: back from the
    /// pause, its cards (names and descriptions) and everything else read in the new language.
    /// </summary>
    [Theory]
    [InlineData(Language.en_US, Language.JA)]
    [InlineData(Language.KO, Language.IT)]
    public void AnOfferOpenUnderThePauseFollowsASwitchMadeThere(Language booted, Language chosen)
    {
        using var game = new GameHarness(storedBefore: s => s.SetInt(LocalizationService.saveKey, (int)booted));
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Host.Step(60);
        ScreenTour.SpinToTheOffer(game);
        game.Host.Step(30);
        // The offer's shade covers the pause button; the back key pauses over it.
        game.Host.Input.TapKey(Key.Escape);
        game.Host.Step(30);
        ScreenTour.Switch(game, SettingsScreen.PauseOpenButton, chosen);
        game.ClickButton(PauseOverlay.ResumeButton);
        game.Host.Step(30);

        Assert.Equal(GameSubState.ItemPick, game.GameState.CurrentSubState);
        Assert.Equal([], Read(game, new TableTexts(Table, chosen)));
    }

    /// <summary>A text on a screen that no row gives is named with its label, whatever the screen.</summary>
    [Fact]
    public void AnUnknownTextOnAScreenIsNamed()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.Host.Step(30);
        var play = game.Find(MainMenuScreen.PlayButton).GetComponentInChildren<Label>()!;
        play.Text = "Plant a turnip";
        game.Host.Step(1);

        var offenders = Read(game, new TableTexts(Table, Language.en_US));

        Assert.Equal([(PathOf(play), "Plant a turnip")], offenders);
    }

    private static LocalizationStorage Fixture(params string[] texts)
    {
        var rows = texts.Select((text, i) =>
        {
            var row = new LocalizationElement("row" + i);
            row.SetText(Language.en_US, text);
            return row;
        });
        return new LocalizationStorage([.. rows]);
    }

    /// <summary>Shown texts against a small table, each with whether the table gives it.</summary>
    public static TheoryData<string, string, bool> Shown => new()
    {
        { "a row as it is", "Play", true },
        { "a row filled with a number", "Level 12", true },
        { "a row filled with another row", "Level Play", true },
        { "a row filled with English no row gives", "Level Banana", false },
        { "a row of holes alone matches nothing", "Banana", false },
        { "holes and punctuation alone match nothing", "Banana/Split", false },
        { "a row of holes alone filled with rows", "Sound/Play", true },
        { "a row's glyph tag as a label draws it", "A blade worth 3 <sprite name=\"glyph.star\">", true },
        { "two rows joined", "Sound: On", true },
        { "one row joined with a word of code", "Sound: Loud", false },
        { "markup around a row", "<color=green>Play</color>", true },
        { "numbers and symbols alone", "12/20 ★", true },
        { "a text written in code", "New turn", false },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void ATextHoldsOnlyWhereTheTableGivesIt(string name, string shown, bool holds)
    {
        var table = new TableTexts(Fixture("Play", "Level {0}", "{0}", "{0}/{1}", "A blade worth {0} [glyph.star]", "Sound", "On"), Language.en_US);

        Assert.True(table.Holds(shown) == holds, $"{name}: \"{shown}\" {(holds ? "is" : "is not")} the table's");
    }

    /// <summary>Every label a player can see now: enabled, not fully transparent, not inside a hidden group.</summary>
    private static List<(string Label, string Text)> Read(GameHarness game, TableTexts table)
    {
        var offenders = new List<(string, string)>();
        foreach (var label in game.Host.Scenes.LoadedScenes.SelectMany(s => s.GetRootObjects()).SelectMany(r => r.GetComponentsInChildren<Label>()))
        {
            if (!label.IsActiveAndEnabled || label.Color.A == 0 || string.IsNullOrWhiteSpace(label.Text)
                || CanvasGroup.StateAt(label.SceneObject).Alpha <= 0f)
                continue;
            if (!table.Holds(label.Text))
                offenders.Add((PathOf(label), label.Text));
        }
        return offenders;
    }

    private static string PathOf(Label label)
    {
        var names = new List<string>();
        for (var t = label.Transform; t != null && names.Count < 3; t = t.Parent)
            names.Insert(0, t.SceneObject.Name);
        return string.Join("/", names);
    }
}
