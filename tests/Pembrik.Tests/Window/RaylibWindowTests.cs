/*
 * Draws small scenes in a real Raylib window and checks the result at three stages: the frame
 * texture captured from the target, the back buffer before the swap, and the screen as the X
 * server returns it. The window tests skip when there is no display or no graphics, then register
 * a scene, load it and run a frame before reading pixels. Two of them share a scene with a panel
 * they shift, to see what a partial redraw leaves behind. The box arithmetic of the window copy is
 * tested as plain numbers, without a window. Sample points are design coordinates, valid at 540 by
 * 960.
 */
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
    /// <summary>
    /// No scene here sets this colour: it is what the tests expect wherever nothing is drawn, so it
    /// has to follow the renderer's clear colour.
    /// </summary>
    private static readonly Color Background = Color.FromHex("#1B1D2B");
    private static readonly Color Panel = Color.FromHex("#EF476F");
    /// <summary>
    /// Repeats the "fill" of the tile recipe parsed in the first test; change both together.
    /// </summary>
    private static readonly Color SpriteFill = Color.FromHex("#06D6A0");
    private static readonly Color Clipped = Color.FromHex("#4EA8DE");
    /// <summary>
    /// The same bytes, FF D1 66, that the first test writes into gold.png.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FFD166");

    [SkippableFact]
    public void WindowDrawsPanelLabelSpriteAndClipWhereTheyBelong()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        // The label's text is the string collected here, so the font has its letters. Tests that
        // draw no text collect nothing. Quality is fixed at 1 so that a captured pixel is one
        // design unit.
        using var backend = RaylibBackend.Open("window test", Codepoints.Collect(["Pembrik"]), ContentFolder.Find(), fixedQuality: 1f);
        Skip.If(backend.Graphics is null, "the window did not open");
        var graphics = backend.Graphics!;

        // An image file made on the spot, read back through a recipe, checks that pictures load from bytes.
        var folder = Directory.CreateTempSubdirectory("pembrik-window-").FullName;
        // A flat 8 by 8 picture, later stretched over a 100 by 100 box: being one colour, it looks
        // the same at any scale.
        var picture = Rl.GenImageColor(8, 8, new Raylib_cs.Color(0xFF, 0xD1, 0x66, 0xFF));
        Assert.True(Rl.ExportImage(picture, Path.Combine(folder, "gold.png")));
        Rl.UnloadImage(picture);
        var palette = new Palette(new Dictionary<string, Color>());
        var sprites = SpriteLibrary.Parse(
            """{ "tile": { "shape": "roundedRect", "fill": "#06D6A0", "cornerRadius": 10, "glyph": "star" }, "gold": { "image": "gold.png" } }""",
            "test.json", palette, name => Path.Combine(folder, name));
        var runtime = new EngineRuntime(backend);
        // Rethrows what the runtime hands over, so an error while building or drawing the scene
        // fails the test by itself instead of showing up as a puzzling wrong pixel.
        runtime.ErrorHandler = e => throw e;
        SceneRenderer.Install(runtime, graphics.Renderer, new DrawResources(sprites, graphics.Renderer, new TextureCache(graphics.Renderer.LoadTexture), palette));
        runtime.Scenes.Register("test", BuildScene);
        runtime.Scenes.LoadScene("test");
        runtime.RunFrame(1 / 60f);
        // Waits until the frame has been drawn, because the gold sprite is loaded from this
        // folder.
        Directory.Delete(folder, recursive: true);

        var image = graphics.Target.Capture();
        // The capture is native memory the garbage collector does not know, so it is unloaded even
        // when an assertion throws.
        try
        {
            // Checked first: at another size the points below would land on other things and fail
            // with misleading messages.
            Assert.Equal((540, 960), (image.Width, image.Height));
            WindowPixels.AssertPixel(image, 160, 160, Panel, "panel centre");
            WindowPixels.AssertPixel(image, 20, 160, Background, "left of the panel");
            // The tile spans (300, 580) to (420, 700), so this point is 6 pixels in from its top
            // left on both axes, away from the star in the middle.
            WindowPixels.AssertPixel(image, 306, 586, SpriteFill, "sprite corner, off the glyph");
            WindowPixels.AssertPixel(image, 360, 644, Color.White, "star glyph centre");
            // The clipped image would reach from y 700 to 900 without its mask, and the mask lets
            // through 800 to 860. Both 780 and 880 are therefore inside the image but outside the
            // mask, and show the background only if clipping works.
            WindowPixels.AssertPixel(image, 270, 780, Background, "above the clip");
            WindowPixels.AssertPixel(image, 270, 830, Clipped, "inside the clip");
            WindowPixels.AssertPixel(image, 270, 880, Background, "below the clip");
            WindowPixels.AssertPixel(image, 450, 130, Gold, "image file sprite");
            // Looks at the left 300 of the label's 460 units, 24,000 pixels. The exact count
            // depends on the font's shapes, so a low floor of 400 is asked for.
            var lit = CountBright(image, new Rect(40, 400, 300, 80));
            Assert.True(lit > 400, $"label should light up its box, {lit} bright pixels");
            // The band from y 490 to 550 lies between the label's box, which ends at 480, and the
            // tile, which starts at 580: text drawn too low would light it.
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
        // The resize is a request the window manager may turn down, so the size is checked after a
        // frame has run, before anything relies on it.
        Skip.If(Rl.GetScreenWidth() != 1080, "the window manager refused the size");
        var letterbox = backend.Graphics.Target.Letterbox;
        // (1080 - 540) / 2 = 270 for each side bar, and no bar above since the height is already
        // 960.
        Assert.Equal(new Vector2(270, 0), letterbox.Offset);

        // Window x 370 less the 270 bar is design x 100; y stays 200 because the scale is 1 and
        // the top offset 0.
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
            // Covers x 10 to 60 and y 20 to 50, so the sample at (30, 35) is inside it and its
            // mirror image at y 925 is far outside.
            corner.RectTransform.Place(Vector2.Zero, new Vector2(10, 20), new Vector2(50, 30));
            corner.Color = Panel;
        });
        runtime.Scenes.LoadScene("test");
        runtime.RunFrame(1 / 60f);
        // The render width is checked too, as on a high-density display the framebuffer can have
        // more pixels than the window has units, and the points below count framebuffer pixels.
        Skip.If(Rl.GetScreenWidth() != 1080 || Rl.GetRenderWidth() != 1080, "the window manager refused the size");
        var target = backend.Graphics.Target;
        Assert.Equal(new Vector2(270, 0), target.Letterbox.Offset);
        Assert.Equal((540, 960), (target.PixelWidth, target.PixelHeight));

        // The back buffer as the window's present leaves it, read before the swap, once the copy is ready (as it
        // is after the first frame that shows nothing new).
        target.ReadyCopy();
        Rl.BeginDrawing();
        // The bars lie outside the 540 wide frame, so this black is what the check at x 100 looks
        // for.
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        target.Present();
        // Has to come before EndDrawing, which swaps the buffers: afterwards the back buffer's
        // content is no longer guaranteed.
        var shown = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        var frame = target.Capture();
        try
        {
            WindowPixels.AssertPixel(shown, 270 + 30, 35, Panel, "the corner panel");
            WindowPixels.AssertPixel(shown, 270 + 30, 960 - 35, Background, "where an upside-down copy would put it");
            WindowPixels.AssertPixel(shown, 100, 35, Color.FromHex("#000000"), "the bar left of the frame");
            var differing = 0;
            // Samples each third pixel both ways, 180 by 320 or 57,600 points, to keep the
            // per-pixel calls affordable while still covering the whole frame.
            for (var y = 0; y < frame.Height; y += 3)
            {
                for (var x = 0; x < frame.Width; x += 3)
                {
                    var want = Rl.GetImageColor(frame, x, y);
                    var got = Rl.GetImageColor(shown, 270 + x, y);
                    // Compared without tolerance, unlike AssertPixel: a straight copy neither
                    // blends nor rescales, so even a difference of one is a failure. Alpha is left
                    // out.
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
    public void AFrameThatChangedABoxShowsThatBoxOnTheWindowAndTheWindowKeepsTheRest()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var backend = RaylibBackend.Open("box present test", Codepoints.Collect([]), ContentFolder.Find());
        Skip.If(backend.Graphics is null, "the window did not open");
        var (runtime, moving) = ShowStillAndMovingPanels(backend);
        var target = backend.Graphics!.Target;
        // AssertShown takes window pixels and adds no letterbox offset, so they match design
        // coordinates only at this size. Quality is not fixed in this test, hence the check on the
        // texture's height as well.
        Skip.If((Rl.GetScreenWidth(), Rl.GetScreenHeight()) != (540, 960) || target.PixelHeight != 960, "the window is not at the design size");
        // A frame that shows nothing readies the copy.
        runtime.RunFrame(1 / 60f);

        // The panel goes from x 40-140 to x 100-200, at y 80-180. Then x 60 is only in the old
        // place, x 190 only in the new one, and the still panel is far from both.
        moving.RectTransform.AnchoredPosition += new Vector2(60, 0);
        runtime.RunFrame(1 / 60f);
        // An empty box copies nothing, so the call serves as a question whether the GL supports
        // the partial copy.
        Skip.IfNot(SubBufferCopy.TryCopy(0, 0, 0, 0), "the GL cannot show a box alone");

        // What the window shows, read back from the display server: only the box reached it since the whole frame.
        AssertShown(60, 130, Background, "where the panel was");
        AssertShown(190, 130, Panel, "where the panel went");
        AssertShown(400, 700, Clipped, "the still panel, outside the box");
    }

    /// <summary>
    /// A scene of a still panel and a moving one, drawn once, with unchanged frames skipped: the moving panel is what
    /// the tests shift to make a frame that changed only a box.
    /// </summary>
    private static (EngineRuntime Runtime, Image Moving) ShowStillAndMovingPanels(RaylibBackend backend)
    {
        var runtime = new EngineRuntime(backend);
        runtime.ErrorHandler = e => throw e;
        SceneRenderer.Install(runtime, backend.Graphics!.Renderer, DrawResources.Empty()).SkipUnchangedFrames = true;
        // Assigned by the scene's builder, which has run by the time the method returns; callers
        // need the image to move it.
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
        return (runtime, moving);
    }

    /// <summary>
    /// Reads one pixel of the screen through Xlib and compares it within 8 per channel. It goes
    /// past Raylib and the GL, so it sees what reached the display and not what a buffer holds.
    /// </summary>
    private static void AssertShown(int x, int y, Color expected, string what)
    {
        // A null name makes Xlib use the DISPLAY variable. This connection is separate from the
        // window's own and is closed in the finally block.
        var display = XOpenDisplay(null);
        try
        {
            // Read from the screen at the window's place: nothing covers it on the test's display.
            var place = Rl.GetWindowPosition();
            // Asks for a 1 by 1 image of the root window with all planes; the window's position
            // turns window coordinates into screen ones.
            var image = XGetImage(display, XDefaultRootWindow(display), (int)place.X + x, (int)place.Y + y, 1, 1, ulong.MaxValue, ZPixmap);
            // XGetImage returns null on failure, and reading a pixel from that would crash the
            // process instead of failing the test.
            Assert.True(image != 0, "the window could not be read back");
            var pixel = XGetPixel(image, 0, 0);
            XDestroyImage(image);
            // Takes the pixel as 0xRRGGBB: 0xEF476F splits into 239, 71 and 111, the panel's
            // colour.
            var (r, g, b) = ((int)(pixel >> 16) & 0xFF, (int)(pixel >> 8) & 0xFF, (int)pixel & 0xFF);
            var close = Math.Abs(r - expected.R) <= 8 && Math.Abs(g - expected.G) <= 8 && Math.Abs(b - expected.B) <= 8;
            Assert.True(close, $"{what} at ({x},{y}): expected {expected}, shown #{r:X2}{g:X2}{b:X2}");
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Xlib's format number for whole pixel values, as opposed to separate bit planes.
    /// </summary>
    private const int ZPixmap = 2;

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    /// <summary>
    /// C's unsigned long is 64 bits on 64-bit Linux, which is why the plane mask and the pixel
    /// value are ulong.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern ulong XGetPixel(nint image, int x, int y);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);

    /// <summary>
    /// Expected values are source x and y, window x and y, then width and height. In the second row
    /// x runs from 10.5 to 40.1, widened to 10-41, so 31 wide; y from 20.25 to 60.15 becomes 20-61,
    /// so 41 high. In the third, x -5 to 15 is cut to 0-15 and y 950 to 980 to 950-960.
    /// </summary>
    public static TheoryData<Rect, (int, int, int, int, int, int)> TextureBoxes => new()
    {
        // A texture at the window's top left, as tall as the window: its rows and the window's count from the same bottom.
        { new Rect(10, 20, 30, 40), (10, 20, 10, 20, 30, 40) },
        // Fractions widen the box to whole pixels.
        { new Rect(10.5f, 20.25f, 29.6f, 39.9f), (10, 20, 10, 20, 31, 41) },
        // Clamped to the texture.
        { new Rect(-5, 950, 20, 30), (0, 950, 0, 950, 15, 10) },
    };

    [Theory]
    [MemberData(nameof(TextureBoxes))]
    public void ATextureBoxLandsInTheWindowWhereTheLetterboxPutsTheTexture(Rect pixels, (int, int, int, int, int, int) expected)
    {
        Assert.Equal(expected, FrameTarget.WindowBox(pixels, 540, 960, 0, 0, 960));
        // The same texture 270 pixels in from the left and 40 down from the top of a taller window.
        var (sourceX, sourceY, x, y, width, height) = expected;
        // Window rows count from the bottom: 1060 - 40 - 960 leaves 60 rows under the texture, so
        // y grows by 60 and not by 40. The source box does not depend on where the texture is
        // placed.
        Assert.Equal((sourceX, sourceY, x + 270, y + 60, width, height), FrameTarget.WindowBox(pixels, 540, 960, 270, 40, 1060));
    }

    [SkippableFact]
    public void AFrameDrawnInItsChangedAreaAloneShowsTheMoveAndKeepsTheRest()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        using var backend = RaylibBackend.Open("changed area test", Codepoints.Collect([]), ContentFolder.Find(), fixedQuality: 1f);
        Skip.If(backend.Graphics is null, "the window did not open");
        var (runtime, moving) = ShowStillAndMovingPanels(backend);

        moving.RectTransform.AnchoredPosition += new Vector2(60, 0);
        runtime.RunFrame(1 / 60f);

        // Captures the frame texture, not the window, so no X read-back is needed. The still panel
        // was drawn in the first frame and has to survive the second.
        var image = backend.Graphics!.Target.Capture();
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
        // World y points up and screen y down: the centre is at x 270 + 90 = 360 and y 480 + 160 =
        // 640.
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
        // Placed relative to the mask at y 800, so -100 starts it at 700 and it overhangs the mask
        // by 100 above and 40 below.
        clipped.RectTransform.Place(Vector2.Zero, new Vector2(0, -100), new Vector2(540, 200));
        clipped.Color = Clipped;
    }

    /// <summary>
    /// Counts pixels with all three channels above 200, which white text passes and none of the
    /// colour constants does. The right and bottom edges are excluded.
    /// </summary>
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
