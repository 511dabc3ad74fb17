using Color = Pembrik.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;

namespace Pembrik.Tests.Window;

public static class WindowPixels
{
    /// <summary>The captured pixel is the expected colour, give or take the rounding of blending.</summary>
    public static void AssertPixel(Raylib_cs.Image image, int x, int y, Color expected, string what)
    {
        var actual = Rl.GetImageColor(image, x, y);
        var close = Math.Abs(actual.R - expected.R) <= 8 && Math.Abs(actual.G - expected.G) <= 8 && Math.Abs(actual.B - expected.B) <= 8;
        Assert.True(close, $"{what} at ({x},{y}): expected {expected}, got #{actual.R:X2}{actual.G:X2}{actual.B:X2}");
    }

    /// <summary>The smallest box holding every pixel of the colour (give or take blending); null when there is none.</summary>
    public static (int Left, int Top, int Right, int Bottom)? BoundsOf(Raylib_cs.Image image, Color colour)
    {
        (int Left, int Top, int Right, int Bottom)? box = null;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                if (Math.Abs(c.R - colour.R) > 8 || Math.Abs(c.G - colour.G) > 8 || Math.Abs(c.B - colour.B) > 8)
                    continue;
                box = box is { } b ? (Math.Min(b.Left, x), Math.Min(b.Top, y), Math.Max(b.Right, x), Math.Max(b.Bottom, y)) : (x, y, x, y);
            }
        }
        return box;
    }
}
