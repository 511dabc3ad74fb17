using System.Numerics;
using Pembrik.Content;
using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;
using Raylib_cs;
using Color = Pembrik.Engine.Rendering.Color;
using Image = Pembrik.Engine.Ui.Image;
using Rl = Raylib_cs.Raylib;

namespace Pembrik.Tests.Window;

/// <summary>Opens the real window (when there is a display), runs one frame of a scene and checks its pixels.</summary>
[Collection(RealWindow.Name)]
public sealed class RaylibWindowTests
{
    private static readonly Color Background = Color.FromHex("#1B1D2B");
    private static readonly Color Panel = Color.FromHex("#EF476F");
    private static readonly Color SpriteFill = Color.FromHex("#06D6A0");
    private static readonly Color Clipped = Color.FromHex("#4EA8DE");
    private static readonly Color Gold = Color.FromHex("#FFD166");

    [SkippableFact]
    public void WindowDrawsPanelLabelSpriteAndClipWhereTheyBelong()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var backend = RaylibBackend.Open("window test", Codepoints.Collect(["Pembrik"]), ContentFolder.Find(), fixedQuality: 1f);
        Skip.If(backend.Graphics is null, "the window did not open");
        var graphics = backend.Graphics!;

        // An image file made on the spot, read back through a recipe, checks that pictures load from bytes.
        var folder = Directory.CreateTempSubdirectory("pembrik-window-").FullName;
        var picture = Rl.GenImageColor(8, 8, new Raylib_cs.Color(0xFF, 0xD1, 0x66, 0xFF));
        Assert.True(Rl.ExportImage(picture, Path.Combine(folder, "gold.png")));
        Rl.UnloadImage(picture);
        var palette = new Palette(new Dictionary<string, Color>());
        var sprites = SpriteLibrary.Parse(
            """{ "tile": { "shape": "roundedRect", "fill": "#06D6A0", "cornerRadius": 10, "glyph": "star" }, "gold": { "image": "gold.png" } }""",
            "test.json", palette, name => Path.Combine(folder, name));
        var runtime = new EngineRuntime(backend);
        runtime.ErrorHandler = e => throw e;
        SceneRenderer.Install(runtime, graphics.Renderer, new DrawResources(sprites, graphics.Renderer, new TextureCache(graphics.Renderer.LoadTexture), palette));
        runtime.Scenes.Register("test", BuildScene);
        runtime.Scenes.LoadScene("test");
        runtime.RunFrame(1 / 60f);
        Directory.Delete(folder, recursive: true);

        var image = graphics.Target.Capture();
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            WindowPixels.AssertPixel(image, 160, 160, Panel, "panel centre");
            WindowPixels.AssertPixel(image, 20, 160, Background, "left of the panel");
            WindowPixels.AssertPixel(image, 306, 586, SpriteFill, "sprite corner, off the glyph");
            WindowPixels.AssertPixel(image, 360, 644, Color.White, "star glyph centre");
            WindowPixels.AssertPixel(image, 270, 780, Background, "above the clip");
            WindowPixels.AssertPixel(image, 270, 830, Clipped, "inside the clip");
            WindowPixels.AssertPixel(image, 270, 880, Background, "below the clip");
            WindowPixels.AssertPixel(image, 450, 130, Gold, "image file sprite");
            var lit = CountBright(image, new Rect(40, 400, 300, 80));
            Assert.True(lit > 400, $"label should light up its box, {lit} bright pixels");
            Assert.Equal(0, CountBright(image, new Rect(40, 490, 300, 60)));
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    [SkippableFact]
    public void PointerIsMappedThroughTheSameLetterboxAsTheFrame()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var backend = RaylibBackend.Open("pointer test", Codepoints.Collect([]), ContentFolder.Find());
        Skip.If(backend.Graphics is null, "the window did not open");
        // A landscape window: the design area is 540 wide at scale 1, centred with bars left and right.
        Rl.SetWindowSize(1080, 960);
        var runtime = new EngineRuntime(backend);
        SceneRenderer.Install(runtime, backend.Graphics!.Renderer, DrawResources.Empty());
        runtime.RunFrame(1 / 60f);
        Skip.If(Rl.GetScreenWidth() != 1080, "the window manager refused the size");
        var letterbox = backend.Graphics.Target.Letterbox;
        Assert.Equal(new Vector2(270, 0), letterbox.Offset);

        Rl.SetMousePosition(270 + 100, 200);
        var frame = new InputSnapshot();
        backend.Input.Poll(frame);
        Assert.Equal(new Vector2(100, 200), frame.PointerPosition);
    }

    [SkippableFact]
    public void TheWindowShowsTheFrameTexturePixelForPixelInTheLetterboxTheRightWayUp()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var backend = RaylibBackend.Open("present test", Codepoints.Collect([]), ContentFolder.Find());
        Skip.If(backend.Graphics is null, "the window did not open");
        // Bars left and right, the frame at scale 1: the texture is the letterbox's size, so it is copied, not drawn scaled.
        Rl.SetWindowSize(1080, 960);
        var runtime = new EngineRuntime(backend);
        runtime.ErrorHandler = e => throw e;
        SceneRenderer.Install(runtime, backend.Graphics!.Renderer, DrawResources.Empty());
        runtime.Scenes.Register("test", scene =>
        {
            var canvas = UiObjects.CreateCanvas(scene, "canvas").Transform;
            // Near the top left corner only: a copy upside down or shifted puts it elsewhere.
            var corner = UiObjects.Create<Image>("corner", canvas);
            corner.RectTransform.Place(Vector2.Zero, new Vector2(10, 20), new Vector2(50, 30));
            corner.Color = Panel;
        });
        runtime.Scenes.LoadScene("test");
        runtime.RunFrame(1 / 60f);
        Skip.If(Rl.GetScreenWidth() != 1080 || Rl.GetRenderWidth() != 1080, "the window manager refused the size");
        var target = backend.Graphics.Target;
        Assert.Equal(new Vector2(270, 0), target.Letterbox.Offset);
        Assert.Equal((540, 960), (target.PixelWidth, target.PixelHeight));

        // The back buffer as the window's present leaves it, read before the swap, once the copy is ready (as it
        // is after the first frame that shows nothing new).
        target.ReadyCopy();
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        target.Present();
        var shown = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        var frame = target.Capture();
        try
        {
            WindowPixels.AssertPixel(shown, 270 + 30, 35, Panel, "the corner panel");
            WindowPixels.AssertPixel(shown, 270 + 30, 960 - 35, Background, "where an upside-down copy would put it");
            WindowPixels.AssertPixel(shown, 100, 35, Color.FromHex("#000000"), "the bar left of the frame");
            var differing = 0;
            for (var y = 0; y < frame.Height; y += 3)
            {
                for (var x = 0; x < frame.Width; x += 3)
                {
                    var want = Rl.GetImageColor(frame, x, y);
                    var got = Rl.GetImageColor(shown, 270 + x, y);
                    if (want.R != got.R || want.G != got.G || want.B != got.B)
                        differing++;
                }
            }
            Assert.Equal(0, differing);
        }
        finally
        {
            Rl.UnloadImage(shown);
            Rl.UnloadImage(frame);
        }
    }

    [SkippableFact]
    public void AFrameDrawnInItsChangedAreaAloneShowsTheMoveAndKeepsTheRest()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var backend = RaylibBackend.Open("changed area test", Codepoints.Collect([]), ContentFolder.Find(), fixedQuality: 1f);
        Skip.If(backend.Graphics is null, "the window did not open");
        var runtime = new EngineRuntime(backend);
        runtime.ErrorHandler = e => throw e;
        SceneRenderer.Install(runtime, backend.Graphics!.Renderer, DrawResources.Empty()).SkipUnchangedFrames = true;
        Image moving = null!;
        runtime.Scenes.Register("test", scene =>
        {
            var canvas = UiObjects.CreateCanvas(scene, "canvas").Transform;
            var still = UiObjects.Create<Image>("still", canvas);
            still.RectTransform.Place(Vector2.Zero, new Vector2(300, 600), new Vector2(200, 200));
            still.Color = Clipped;
            moving = UiObjects.Create<Image>("moving", canvas);
            moving.RectTransform.Place(Vector2.Zero, new Vector2(40, 80), new Vector2(100, 100));
            moving.Color = Panel;
        });
        runtime.Scenes.LoadScene("test");
        runtime.RunFrame(1 / 60f);

        moving.RectTransform.AnchoredPosition += new Vector2(60, 0);
        runtime.RunFrame(1 / 60f);

        var image = backend.Graphics.Target.Capture();
        try
        {
            WindowPixels.AssertPixel(image, 60, 130, Background, "where the panel was");
            WindowPixels.AssertPixel(image, 190, 130, Panel, "where the panel went");
            WindowPixels.AssertPixel(image, 400, 700, Clipped, "the still panel, outside the changed area");
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static void BuildScene(Engine.Scenes.Scene scene)
    {
        // 100 screen units per world unit: the sprite's 1.2-unit box lands at (300, 580)-(420, 700).
        scene.CreateObject("camera").AddComponent<Engine.Rendering.Camera>().OrthographicSize = 4.8f;
        var tile = scene.CreateObject("tile");
        tile.Transform.LocalPosition = new Vector3(0.9f, -1.6f, 0);
        var sprite = tile.AddComponent<SpriteRenderer>();
        sprite.Sprite = "tile";
        sprite.Size = new Vector2(1.2f, 1.2f);

        var canvas = UiObjects.CreateCanvas(scene, "canvas").Transform;
        var panel = UiObjects.Create<Image>("panel", canvas);
        panel.RectTransform.Place(Vector2.Zero, new Vector2(40, 80), new Vector2(240, 160));
        panel.Color = Panel;
        panel.CornerRadius = 16;

        var label = UiObjects.Create<Label>("label", canvas);
        label.RectTransform.Place(Vector2.Zero, new Vector2(40, 400), new Vector2(460, 80));
        label.Text = "Pembrik";
        label.FontSize = 64;

        var gold = UiObjects.Create<Image>("gold", canvas);
        gold.RectTransform.Place(Vector2.Zero, new Vector2(400, 80), new Vector2(100, 100));
        gold.Sprite = "gold";

        var mask = UiObjects.Create<RectMask>("mask", canvas);
        ((RectTransform)mask.Transform).Place(Vector2.Zero, new Vector2(0, 800), new Vector2(540, 60));
        var clipped = UiObjects.Create<Image>("clipped", mask.Transform);
        clipped.RectTransform.Place(Vector2.Zero, new Vector2(0, -100), new Vector2(540, 200));
        clipped.Color = Clipped;
    }

    private static int CountBright(Raylib_cs.Image image, Rect area)
    {
        var count = 0;
        for (var y = (int)area.Y; y < area.Bottom; y++)
        {
            for (var x = (int)area.X; x < area.Right; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                if (c.R > 200 && c.G > 200 && c.B > 200) count++;
            }
        }

        return count;
    }
}
