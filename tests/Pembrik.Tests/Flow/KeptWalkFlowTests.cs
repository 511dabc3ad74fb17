using System.Numerics;
using System.Reflection;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Ui;
using Pembrik.Scenes.Interface;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Flow;

/// <summary>
/// The interface walks a canvas again only when something under it changed. Over the real game, from the boot through
/// the menu to a whole first level with its offers, what the kept walks give must be what a full walk of every canvas
/// gives at the same moment: a change the game makes without telling the walk shows here as a difference.
/// </summary>
public class KeptWalkFlowTests
{
    /// <summary>After the frame's own walk: the layout again as kept, then with every canvas walked in full.</summary>
    private sealed class Comparison(UiSystem ui) : IFrameTicker
    {
        public int Frames { get; private set; }

        public int KeptWalks => ui.Walker.KeptWalks;

        public List<string> Differences { get; } = [];

        public void Tick(float scaledDelta, float unscaledDelta)
        {
            Frames++;
            // Every other frame keeps a kept walk for a frame more, so a change missed a frame earlier still shows.
            if (Frames % 2 == 0 || Differences.Count > 0) return;
            ui.LayOut();
            var kept = ui.DescribeLayout();
            ui.Walker.KeepsWalks = false;
            ui.LayOut();
            ui.Walker.KeepsWalks = true;
            var fresh = ui.DescribeLayout();
            for (var i = 0; i < Math.Max(kept.Count, fresh.Count) && Differences.Count < 10; i++)
            {
                var a = i < kept.Count ? kept[i] : "(none)";
                var b = i < fresh.Count ? fresh[i] : "(none)";
                if (a != b) Differences.Add($"frame {Frames}\n kept:  {a}\n fresh: {b}");
            }
        }
    }

    [Fact]
    public void EveryKeptWalkOfAWholeFirstLevelIsWhatAFullWalkGives()
    {
        using var game = new GameHarness(seed: WholeLevelFlowTests.Seed);
        var comparison = new Comparison(game.Host.Runtime.Ui!);
        game.Host.Runtime.AddTicker(comparison);
        game.BootToMainMenu();

        new LevelPlaythrough(game, OfferAnswer.ChooseBest).PlayToTheEnd();

        Assert.True(comparison.Differences.Count == 0, string.Join("\n", comparison.Differences));
        // Most canvases sit still most of the time: the comparison compared kept walks, not only full ones.
        Assert.True(comparison.KeptWalks > comparison.Frames * 5, $"{comparison.KeptWalks} kept walks in {comparison.Frames} frames");
    }

    /// <summary>
    /// Every screen and popup a player meets, the tutorials first, with the language switched live in the menu and
    /// again in the run: a label whose text changes its size, a panel opened or closed, a perk granted, the revive
    /// and both results, each kept walk as a full walk gives it.
    /// </summary>
    [Theory]
    [InlineData(Language.JA, Language.KO, Language.IT)]
    [InlineData(Language.en_US, Language.JA, Language.KO)]
    public void EveryKeptWalkOfEveryScreenIsWhatAFullWalkGives(Language language, Language inMenu, Language inRun)
    {
        var differences = new List<string>();
        Comparison? comparison = null;
        ScreenTour.Walk(language, (_, screen) =>
        {
            if (comparison!.Differences.Count > 0 && differences.Count == 0)
                differences.Add($"by {screen}:\n" + string.Join("\n", comparison.Differences));
        }, beforeBoot: game =>
        {
            comparison = new Comparison(game.Host.Runtime.Ui!);
            game.Host.Runtime.AddTicker(comparison);
        }, inMenu: inMenu, inRun: inRun);

        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>A size changed past the stamps, as a setter that forgot to stamp would: the comparison sees it on the menu.</summary>
    [Fact]
    public void AChangeTheWalkIsNotToldOfShowsAsADifference()
    {
        using var game = new GameHarness();
        var comparison = new Comparison(game.Host.Runtime.Ui!);
        game.Host.Runtime.AddTicker(comparison);
        game.BootToMainMenu();
        game.Host.Step(10);
        Assert.Empty(comparison.Differences);

        var play = game.FindClickable(MainMenuScreen.PlayButton).Transform;
        typeof(RectTransform).GetField("_sizeDelta", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(play, ((RectTransform)play).SizeDelta + new Vector2(40, 0));
        game.Host.Step(4);

        Assert.Contains(comparison.Differences, d => d.Contains("/" + MainMenuScreen.PlayButton + " ", StringComparison.Ordinal));
    }
}
