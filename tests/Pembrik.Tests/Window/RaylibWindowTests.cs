using System.Numerics;
using Pembrik.Desktop.Raylib;
using Pembrik.Engine.Rendering;
using Raylib_cs;
using Color = Pembrik.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;

namespace Pembrik.Tests.Window;

/// <summary>Opens the real window (when there is a display) and checks the drawn frame pixel by pixel.</summary>
public sealed class RaylibWindowTests
{
    private static readonly Color Background = Color.FromHex("#1B1D2B");
    private static readonly Color Panel = Color.FromHex("#EF476F");
    private static readonly Color SpriteFill = Color.FromHex("#06D6A0");
    private static readonly Color Clipped = Color.FromHex("#4EA8DE");

    [SkippableFact]
    public void Window_draws_panel_label_sprite_and_clip_where_they_belong()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var codepoints = Codepoints.Collect(["Pembrik"]);
        using var graphics = RaylibGraphics.Open("window test", new Vector2(270, 480), MachineFonts.CreateLocator().Locate(), codepoints, fixedQuality: 1f, hidden: true);
        Skip.If(graphics is null, "the window did not open");

        var palette = new Palette(new Dictionary<string, Color>());
        var sprites = SpriteLibrary.Parse("""{ "tile": { "shape": "roundedRect", "fill": "#06D6A0", "cornerRadius": 10, "glyph": "star" } }""", "test.json", palette);
        var list = new DrawList();
        list.RoundedRect(new Rect(40, 80, 240, 160), 16, Panel);
        list.Text("Pembrik", new Vector2(40, 400), 64, Color.White);
        new SpritePainter(graphics.Renderer, new TextureCache(graphics.Renderer.LoadTexture)).Paint(list, sprites.Get("tile"), new Rect(300, 600, 120, 120), Color.White);
        list.PushClip(new Rect(0, 800, 540, 60));
        list.Rect(new Rect(0, 700, 540, 200), Clipped);
        list.PopClip();

        graphics.Renderer.BeginFrame(Background);
        list.Flush(graphics.Renderer);
        graphics.Renderer.EndFrame();

        var image = graphics.Target.Capture();
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            AssertPixel(image, 160, 160, Panel, "panel centre");
            AssertPixel(image, 20, 160, Background, "left of the panel");
            AssertPixel(image, 306, 606, SpriteFill, "sprite corner, off the glyph");
            AssertPixel(image, 360, 665, Color.White, "star glyph centre");
            AssertPixel(image, 270, 780, Background, "above the clip");
            AssertPixel(image, 270, 830, Clipped, "inside the clip");
            AssertPixel(image, 270, 880, Background, "below the clip");
            var lit = CountBright(image, new Rect(40, 400, 300, 80));
            Assert.True(lit > 400, $"label should light up its box, {lit} bright pixels");
            Assert.Equal(0, CountBright(image, new Rect(40, 490, 300, 60)));
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static void AssertPixel(Image image, int x, int y, Color expected, string what)
    {
        var actual = Rl.GetImageColor(image, x, y);
        var close = Math.Abs(actual.R - expected.R) <= 8 && Math.Abs(actual.G - expected.G) <= 8 && Math.Abs(actual.B - expected.B) <= 8;
        Assert.True(close, $"{what} at ({x},{y}): expected {expected}, got #{actual.R:X2}{actual.G:X2}{actual.B:X2}");
    }

    private static int CountBright(Image image, Rect area)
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
