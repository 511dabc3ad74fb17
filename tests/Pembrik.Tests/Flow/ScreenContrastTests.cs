using Pembrik.Common.Gui;
using Pembrik.Content;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Support;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Flow;

/// <summary>
/// Every text of every screen stands out from what is drawn behind it by at least 4.5:1, measured with its own
/// alpha blended over what is behind it: a faded or disabled text is read as it is drawn. A text that moves (a fade
/// in, a pulse) is taken at its clearest over a second of frames, the state in which a player reads it.
/// </summary>
public class ScreenContrastTests
{
    public const double MinimumRatio = 4.5;

    private const int ReadingFrames = 60;

    /// <summary>
    /// The tour as it comes, and once more with every menu panel opened, closed and read at its second opening (the
    /// tour's switch to the language it already shows), where a panel may come back in the state it was left in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTextOnEveryScreenIsReadableOnItsBackground(bool panelsOpenedBefore)
    {
        var renderer = new ContrastRenderer();
        var failures = new List<(string Screen, string Text)>();
        ScreenTour.Walk(Language.en_US, (game, screen) => failures.AddRange(Unreadable(game, renderer).Select(f => (screen, f))),
            game => Install(game, renderer), inMenu: panelsOpenedBefore ? Language.en_US : null);

        var distinct = failures.DistinctBy(f => f.Text).ToList();
        Assert.True(failures.Count == 0, $"{distinct.Count} texts under {MinimumRatio}:1:\n" + string.Join("\n", distinct.Select(f => $"  {f.Screen}: {f.Text}")));
    }

    /// <summary>Faults planted on the main menu, each of which the tour's reading must name.</summary>
    public static TheoryData<string, Action<GameHarness>> Plants => new()
    {
        { "a faded caption", game => Caption(game).Color = UiPalette.Background.WithAlpha(0.3f) },
        { "a see-through button under a light caption", game =>
            {
                Caption(game).Color = UiPalette.Text;
                ((Image)game.Find(MainMenuScreen.PlayButton).GetComponent<Button>()!.TargetGraphic!).Color = UiPalette.Points.WithAlpha(0.6f);
            } },
    };

    [Theory]
    [MemberData(nameof(Plants))]
    public void APlantedUnreadableTextIsNamed(string name, Action<GameHarness> plant)
    {
        var renderer = new ContrastRenderer();
        using var game = new GameHarness();
        Install(game, renderer);
        game.BootToMainMenu();
        game.Host.Step(30);
        Assert.DoesNotContain(Unreadable(game, renderer), f => f.StartsWith("\"Play\"", StringComparison.Ordinal));

        plant(game);

        Assert.True(Unreadable(game, renderer).Any(f => f.StartsWith("\"Play\"", StringComparison.Ordinal)), $"{name}: the caption was not named");
    }

    private static Label Caption(GameHarness game) => game.Find(MainMenuScreen.PlayButton).GetComponentInChildren<Label>()!;

    private static void Install(GameHarness game, ContrastRenderer renderer) =>
        SceneRenderer.Install(game.Host.Runtime, renderer, DrawResources.Load(ContentFolder.Find(), renderer));

    /// <summary>The texts drawn over the next second that never reach the ratio, each with its colours.</summary>
    private static IEnumerable<string> Unreadable(GameHarness game, ContrastRenderer renderer) =>
        Clearest(game, renderer).Where(t => !string.IsNullOrWhiteSpace(t.Text) && t.Ratio < MinimumRatio)
            .Select(t => $"\"{t.Text}\" {t.Color} on {t.Behind}: {t.Ratio:0.0}:1").ToList();

    /// <summary>Each text drawn over the next frames, at the frame it reads best, by its words and place.</summary>
    private static IEnumerable<ContrastRenderer.DrawnText> Clearest(GameHarness game, ContrastRenderer renderer)
    {
        var best = new Dictionary<(string, int, int), ContrastRenderer.DrawnText>();
        for (var frame = 0; frame < ReadingFrames; frame++)
        {
            game.Host.Step(1);
            foreach (var text in renderer.Texts)
            {
                var key = (text.Text, (int)MathF.Round(text.Area.X / 8), (int)MathF.Round(text.Area.Y / 8));
                if (!best.TryGetValue(key, out var seen) || text.Ratio > seen.Ratio)
                    best[key] = text;
            }
        }
        return best.Values;
    }

    /// <summary>
    /// The fight of each zone, over its own sky and scenery: every text on screen (the wallet, the bars' numbers, the
    /// turn badge) still reads. A plain level of each zone, and the meadow's boss level.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void EveryZonesFightIsReadableOverItsBackdrop(int zone, int level)
    {
        var renderer = new ContrastRenderer();
        using var game = new GameHarness(storedBefore: s =>
        {
            s.SetInt(Pembrik.Features.Levels.SaveLevelSystem.ZoneKey, zone);
            s.SetInt(Pembrik.Features.Levels.SaveLevelSystem.LevelKey, level);
        });
        SceneRenderer.Install(game.Host.Runtime, renderer, DrawResources.Load(ContentFolder.Find(), renderer));
        game.BootToMainMenu();
        game.ClickButton(Pembrik.Scenes.Interface.MainMenuScreen.PlayButton);
        game.Host.Step(400);

        var unreadable = renderer.Texts
            .Where(t => t.Color.A >= 250 && !string.IsNullOrWhiteSpace(t.Text) && t.Ratio < MinimumRatio)
            .Select(t => $"\"{t.Text}\" {t.Color} on {t.Behind}: {t.Ratio:0.0}:1");
        Assert.Empty(unreadable);
        Assert.Contains(renderer.Texts, t => t.Area.Y > Pembrik.Scenes.FightLayout.StripTop && t.Area.Bottom < Pembrik.Scenes.FightLayout.StripBottom);
    }

    /// <summary>The plant this guard was proved on: a light oval drawn as triangles behind a text is what it is read on.</summary>
    [Fact]
    public void ATextIsReadOnTheTrianglesDrawnBehindIt()
    {
        var renderer = new ContrastRenderer();
        renderer.BeginFrame(Color.FromHex("#1B1725"));
        renderer.DrawTriangles([new(0, 0), new(100, 0), new(0, 100)], Color.FromHex("#D0D0E0"));
        renderer.DrawTriangles([new(200, 0), new(300, 0), new(200, 100)], Color.FromHex("#D0D0E0"));
        renderer.DrawText("70", new System.Numerics.Vector2(10, 10), 20, Color.FromHex("#F2F2F2"));
        renderer.DrawText("70", new System.Numerics.Vector2(110, 60), 20, Color.FromHex("#F2F2F2"));
        Assert.Equal([Color.FromHex("#D0D0E0"), Color.FromHex("#1B1725")], renderer.Texts.Select(t => t.Behind));
        Assert.True(renderer.Texts[0].Ratio < MinimumRatio);
    }
}
