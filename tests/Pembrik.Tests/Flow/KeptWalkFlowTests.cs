using System.Numerics;
using System.Reflection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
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
    /// <summary>
    /// After the frame's own walk: the layout again as kept, then with every canvas walked in full; given a scene
    /// renderer, each is drawn too, so a kept walk that hands on stale graphics (an old text, colour or place) shows.
    /// </summary>
    private sealed class Comparison(UiSystem ui, Action? draw = null, DrawRecorder? drawn = null) : IFrameTicker
    {
        public int Frames { get; private set; }

        public int KeptWalks => ui.Walker.KeptWalks;

        public List<string> Differences { get; } = [];

        public void Tick(float scaledDelta, float unscaledDelta)
        {
            Frames++;
            // Every other frame keeps a kept walk for a frame more, so a change missed a frame earlier still shows.
            if (Frames % 2 == 0 || Differences.Count > 0) return;
            var kept = Shown();
            ui.Walker.KeepsWalks = false;
            var fresh = Shown();
            ui.Walker.KeepsWalks = true;
            for (var i = 0; i < Math.Max(kept.Count, fresh.Count) && Differences.Count < 10; i++)
            {
                var a = i < kept.Count ? kept[i] : "(none)";
                var b = i < fresh.Count ? fresh[i] : "(none)";
                if (a != b) Differences.Add($"frame {Frames}\n kept:  {a}\n fresh: {b}");
            }
        }

        private List<string> Shown()
        {
            ui.LayOut();
            var lines = ui.DescribeLayout();
            if (draw is null || drawn is null) return lines;
            drawn.Calls.Clear();
            draw();
            lines.AddRange(drawn.Calls.Select(call => "draw " + call));
            return lines;
        }
    }

    /// <summary>Writes each draw down, measuring text as the headless game does.</summary>
    private sealed class DrawRecorder : IRenderer
    {
        private readonly NullRenderer _measure = new();

        public List<string> Calls { get; } = [];

        /// <summary>A colour with its alpha, which a fade changes alone.</summary>
        private static string Of(Color color) => $"{color.R},{color.G},{color.B},{color.A}";

        public void BeginFrame(Color clear) => Calls.Add($"begin {Of(clear)}");
        public void EndFrame() { }
        public void DrawRect(Rect rect, Color color) => Calls.Add($"rect {rect} {Of(color)}");
        public void DrawRoundedRect(Rect rect, float radius, Color color) => Calls.Add($"rounded {rect} r{radius} {Of(color)}");
        public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color) => Calls.Add($"outline {rect} r{radius} t{thickness} {Of(color)}");
        public void DrawCircle(Vector2 center, float radius, Color color) => Calls.Add($"circle {center} r{radius} {Of(color)}");
        public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) => Calls.Add($"ring {center} r{radius} {Of(color)}");
        public void DrawTriangles(ReadOnlySpan<Vector2> points, Color color) => Calls.Add($"triangles {string.Join(" ", points.ToArray())} {Of(color)}");
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls.Add($"line {from} {to} {Of(color)}");
        public void DrawTexture(ITexture texture, Rect source, Rect destination, Color tint) => Calls.Add($"texture {source} {destination} {Of(tint)}");
        public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color) => Calls.Add($"text '{text}' {position} {fontSize} {Of(color)}");
        public void PushClip(Rect rect) => Calls.Add($"clip {rect}");
        public void PopClip() => Calls.Add("unclip");
        public ITexture? LoadTexture(string path) => null;
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => _measure.MeasureWidth(text, fontSize);
        public float LineHeight(float fontSize) => _measure.LineHeight(fontSize);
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
        // The numbers over the characters move with them: their canvases' kept walks were moved, and compared too.
        var walker = game.Host.Runtime.Ui!.Walker;
        Assert.True(walker.MovedWalks > comparison.Frames, $"{walker.MovedWalks} moved walks, {walker.FullWalks} full walks in {comparison.Frames} frames");
    }

    /// <summary>
    /// Every screen and popup a player meets, the tutorials first, with the language switched live in the menu and
    /// again in the run: a label whose text changes its size, a panel opened or closed, a perk granted, the revive
    /// and both results, each kept walk laid out, hit and drawn as a full walk gives it.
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
        }, beforeBoot: game => comparison = DrawnAndCompared(game), inMenu: inMenu, inRun: inRun);

        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>Draws the game's frames on a recorder and compares each kept walk, drawing included, with a full one.</summary>
    private static Comparison DrawnAndCompared(GameHarness game)
    {
        var drawn = new DrawRecorder();
        var drawing = SceneRenderer.Install(game.Host.Runtime, drawn, DrawResources.Empty());
        var comparison = new Comparison(game.Host.Runtime.Ui!, () => drawing.Render(game.Host.Runtime), drawn);
        game.Host.Runtime.AddTicker(comparison);
        return comparison;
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
