using System.Text.RegularExpressions;
using Pembrik.Common.Localization;
using Pembrik.Content;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Ui;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Common.Support;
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
    /// The table's texts in one language. A shown text is the table's when it is one of them, fills the {0}-style
    /// holes of one, or is made of them: once every table text found in it is taken out, no letter is left (so a
    /// caption joined from two rows, "Sound: On", counts, and numbers and symbols never matter).
    /// </summary>
    private sealed class TableTexts
    {
        private readonly HashSet<string> _exact = new(StringComparer.OrdinalIgnoreCase);
        private readonly List<Regex> _patterns = [];
        private readonly List<string> _longestFirst;

        public TableTexts(LocalizationStorage table, Language language)
        {
            foreach (var row in table.localizations)
            {
                var text = Plain(row.Localize(language).Replace("\\n", "\n"));
                if (text.Length == 0) continue;
                if (Regex.IsMatch(text, @"\{\d+(:[^}]*)?\}"))
                {
                    var pattern = Regex.Replace(Regex.Escape(text), @"\\\{\d+(:[^}]*)?}", ".*");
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
            if (!text.Any(char.IsLetter) || _exact.Contains(text) || _patterns.Any(p => p.IsMatch(text)))
                return true;
            foreach (var part in _longestFirst)
                text = text.Replace(part, " ", StringComparison.OrdinalIgnoreCase);
            return !text.Any(char.IsLetter);
        }

        // Colour and size tags are markup, not words.
        private static string Plain(string text) => Regex.Replace(text, "<[^>]*>", "").Trim();
    }

    private sealed record Offender(string Screen, string Label, string Text);

    public static TheoryData<Language> Languages => [.. LocalizationInstaller.ShippedLanguages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextOnEveryScreenComesFromTheTable(Language language)
    {
        var table = new TableTexts(LocalizationTableLoader.LoadFile(RepositoryPaths.Content(LocalizationTableLoader.FileName)), language);
        var offenders = new List<Offender>();

        ScreenTour.Walk(language, (game, screen) => Read(game, screen, table, offenders));

        Assert.True(offenders.Count == 0, $"{offenders.DistinctBy(o => (o.Label, o.Text)).Count()} texts not in the {language} table:\n"
            + string.Join("\n", offenders.DistinctBy(o => (o.Label, o.Text)).Select(o => $"  {o.Screen}: '{o.Label}' shows \"{o.Text}\"")));
    }

    /// <summary>Every label a player can see now: enabled, not fully transparent, not inside a hidden group.</summary>
    private static void Read(GameHarness game, string screen, TableTexts table, List<Offender> offenders)
    {
        foreach (var label in game.Host.Scenes.LoadedScenes.SelectMany(s => s.GetRootObjects()).SelectMany(r => r.GetComponentsInChildren<Label>()))
        {
            if (!label.IsActiveAndEnabled || label.Color.A == 0 || string.IsNullOrWhiteSpace(label.Text)
                || CanvasGroup.StateAt(label.SceneObject).Alpha <= 0f)
                continue;
            if (!table.Holds(label.Text))
                offenders.Add(new Offender(screen, PathOf(label), label.Text));
        }
    }

    private static string PathOf(Label label)
    {
        var names = new List<string>();
        for (var t = label.Transform; t != null && names.Count < 3; t = t.Parent)
            names.Insert(0, t.SceneObject.Name);
        return string.Join("/", names);
    }
}
