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
}
