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
}
