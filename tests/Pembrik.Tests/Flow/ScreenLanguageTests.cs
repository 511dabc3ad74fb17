using System.Text.RegularExpressions;
using Pembrik.Common.Localization;
using Pembrik.Content;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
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

        using (var game = new GameHarness(tutorials: true, storedBefore: s => s.SetInt(LocalizationService.saveKey, (int)language)))
        {
            game.BootToMainMenu();
            game.Host.Step(60);
            Read(game, "the first tutorial message on the main menu", table, offenders);
        }

        using (var game = new GameHarness(storedBefore: s => s.SetInt(LocalizationService.saveKey, (int)language)))
        {
            game.BootToMainMenu();
            game.Host.Step(30);
            Read(game, "main menu", table, offenders);
            Visit(game, "help", table, offenders, HelpPanel.OpenButton, HelpPanel.CloseButton);
            Visit(game, "settings", table, offenders, SettingsScreen.MenuOpenButton, SettingsScreen.CloseButton);
            Visit(game, "upgrades", table, offenders, UpgradeTreeScreen.OpenButton, UpgradeTreeScreen.CloseButton);
            game.ClickButton(ShopScreen.OpenButton);
            game.Host.Step(30);
            foreach (var tab in new[] { ShopScreen.SkinsTab, ShopScreen.ChestTab, ShopScreen.PacksTab })
            {
                game.ClickButton(tab);
                game.Host.Step(10);
                Read(game, $"shop, {tab}", table, offenders);
            }
            game.ClickButton(ShopScreen.CloseButton);
            game.Host.Step(30);
            PressBack(game);
            Read(game, "quit dialog", table, offenders);
            PressBack(game);

            game.ClickButton(Scenes.Interface.MainMenuScreen.PlayButton);
            game.Host.Step(60);
            Read(game, "a run", table, offenders);
            game.StepUntil(() =>
            {
                if (game.GameState.CurrentSubState == GameSubState.ItemPick)
                    return game.Find(OfferScreen.SkipButton).GetComponent<Button>()!.IsInteractable();
                if (game.Find(BoardBuilder.SpinButtonName).GetComponent<Button>()!.IsInteractable())
                    game.ClickButton(BoardBuilder.SpinButtonName);
                return false;
            }, "the item offer", 60 * 60);
            game.Host.Step(30);
            Read(game, "item offer", table, offenders);
            game.ClickButton(OfferScreen.SkipButton);
            game.Host.Step(30);
            game.ClickButton(BoardBuilder.BackpackButtonName);
            game.Host.Step(30);
            Read(game, "backpack", table, offenders);
            game.ClickButton(BackpackScreen.ExitButton);
            game.Host.Step(30);
            game.ClickButton(HudScreen.PauseButtonName);
            game.Host.Step(30);
            Read(game, "pause", table, offenders);
            game.ClickButton(PauseOverlay.GiveUpButtonName);
            game.Host.Step(10);
            Read(game, "give-up dialog", table, offenders);
            PressBack(game);
            game.ClickButton(PauseOverlay.ResumeButton);
            game.Host.Step(30);

            foreach (var result in new[] { GameResult.Failure, GameResult.Success })
            {
                game.GameState.SetGameResult(result);
                game.GameState.SetState(GameState.GameOver);
                game.Host.Step(90);
                Read(game, $"game over, {result}", table, offenders);
            }
        }

        Assert.True(offenders.Count == 0, $"{offenders.DistinctBy(o => (o.Label, o.Text)).Count()} texts not in the {language} table:\n"
            + string.Join("\n", offenders.DistinctBy(o => (o.Label, o.Text)).Select(o => $"  {o.Screen}: '{o.Label}' shows \"{o.Text}\"")));
    }

    private static void Visit(GameHarness game, string screen, TableTexts table, List<Offender> offenders, string opener, string closer)
    {
        game.ClickButton(opener);
        game.Host.Step(30);
        Read(game, screen, table, offenders);
        game.ClickButton(closer);
        game.Host.Step(30);
    }

    private static void PressBack(GameHarness game)
    {
        game.Host.Input.TapKey(Key.Escape);
        game.Host.Step(10);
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
