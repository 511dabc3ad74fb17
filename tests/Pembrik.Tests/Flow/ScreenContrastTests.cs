using Pembrik.Content;
using Pembrik.Engine.Rendering;
using Pembrik.Tests.Support;
using Language = Pembrik.Common.Localization.LocalizationService.Language;

namespace Pembrik.Tests.Flow;

/// <summary>Every text of every screen stands out from what is drawn behind it by at least 4.5:1.</summary>
public class ScreenContrastTests
{
    public const double MinimumRatio = 4.5;

    [Fact]
    public void EveryTextOnEveryScreenIsReadableOnItsBackground()
    {
        var renderer = new ContrastRenderer();
        var failures = new List<string>();
        ScreenTour.Walk(Language.en_US, (game, screen) =>
        {
            game.Host.Step(1);
            foreach (var text in renderer.Texts)
            {
                // Fading texts (popups, pulses) are read when they stand still; a blank draws nothing.
                if (text.Color.A < 250 || string.IsNullOrWhiteSpace(text.Text) || text.Ratio >= MinimumRatio)
                    continue;
                failures.Add($"  {screen}: \"{text.Text}\" {text.Color} on {text.Behind}: {text.Ratio:0.0}:1");
            }
        }, game => SceneRenderer.Install(game.Host.Runtime, renderer, DrawResources.Load(ContentFolder.Find(), renderer)));

        var distinct = failures.Select(f => f[(f.IndexOf(':') + 1)..]).Distinct().Count();
        Assert.True(failures.Count == 0, $"{distinct} texts under {MinimumRatio}:1:\n" + string.Join("\n", failures.DistinctBy(f => f[(f.IndexOf(':') + 1)..])));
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
