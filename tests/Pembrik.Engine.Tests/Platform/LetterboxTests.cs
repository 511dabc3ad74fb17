/*
 * Checks that Letterbox.Fit scales the design area into a window, centres it, and maps window
 * points back with ToDesign.
 */
using System.Numerics;
using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Tests.Platform;

public class LetterboxTests
{
    /// <summary>
    /// At 1920 x 1080 the height limits the scale: 1080 / 960 = 1.125. The design is then 607.5
    /// wide, leaving (1920 - 607.5) / 2 = 656.25 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 0f, 0f)]
    [InlineData(1080, 1920, 2f, 0f, 0f)]
    [InlineData(1000, 960, 1f, 230f, 0f)]
    [InlineData(540, 1200, 1f, 0f, 120f)]
    [InlineData(1920, 1080, 1.125f, 656.25f, 0f)]
    public void TheDesignAreaIsFittedAndCentred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
        Assert.Equal(Vector2.Zero, box.ToDesign(box.Offset));
        var corner = box.ToDesign(new Vector2(offsetX + DesignSize.Width * scale, offsetY + DesignSize.Height * scale));
        Assert.True(Vector2.Distance(new Vector2(DesignSize.Width, DesignSize.Height), corner) < 1e-3f, $"corner at {corner}");
    }

    [Fact]
    public void AMinimisedWindowStillMapsToFiniteNumbers()
    {
        // A window of zero size fits at a ratio of 0, and dividing by that would not give finite
        // numbers.
        var point = Letterbox.Fit(0, 0).ToDesign(new Vector2(5, 5));
        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
    }
}
