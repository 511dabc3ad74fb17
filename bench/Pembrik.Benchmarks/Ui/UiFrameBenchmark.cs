/*
 * Setup registers a scene of button cells with labels, boots it by name and steps once, so
 * building the scene and its first frame stay out of the measurement. Each invocation then steps
 * the same host once more. Drawing goes to a null renderer, so no GPU work is counted.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;

namespace Pembrik.Benchmarks.Ui;

/// <summary>One headless frame of a board-sized UI: layout, pointer raycast and drawing into the draw list.</summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(25, 200)]
    public int Cells { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var palette = new Palette(new Dictionary<string, Color>());
        // The key "item" must match the Sprite name given to the cells below.
        var sprites = SpriteLibrary.Parse("""{ "item": { "shape": "roundedRect", "fill": "#F4A261", "outline": "#8D99AE", "glyph": "star" } }""", "bench.json", palette);
        SceneRenderer.Install(_host.Runtime, new NullRenderer(), new DrawResources(sprites, new MonospaceTextMeasurer(), new TextureCache(_ => null), palette));
        _host.Scenes.Register("bench", scene =>
        {
            var canvas = UiObjects.CreateCanvas(scene, "ui").Transform;
            for (var i = 0; i < Cells; i++)
            {
                var cell = UiObjects.Create<Image>("cell", canvas);
                // Five columns, 100 apart, with rows wrapping after nine. Cell 47 is in row 9, so
                // its y is 900 % 900 = 0 and it lands on cell 2. With 25 cells nothing overlaps;
                // with 200, forty rows stack onto nine.
                cell.RectTransform.Place(Vector2.Zero, new Vector2(i % 5 * 100, i / 5 * 100 % 900), new Vector2(90, 90));
                cell.Sprite = "item";
                cell.SceneObject.AddComponent<Button>();
                var label = UiObjects.Create<Label>("points", cell.Transform);
                label.RectTransform.Stretch();
                label.Text = "<color=#FFD166>12</color>";
            }
        });
        _host.Boot("bench");
        _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
