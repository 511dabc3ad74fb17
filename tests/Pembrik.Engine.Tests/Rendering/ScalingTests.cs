/*
 * Checks the arithmetic that fits a canvas to a screen, and the mapping between world and screen
 * positions under an orthographic camera.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class CanvasScalingTests
{
    private static readonly Vector2 Design = new(540, 960);

    [Theory]
    [InlineData(540, 960, 0.5f, 1, 540, 960)]
    [InlineData(1080, 1920, 0, 2, 540, 960)]
    [InlineData(1080, 960, 0, 2, 540, 480)]
    [InlineData(1080, 960, 1, 1, 1080, 960)]
    [InlineData(1080, 480, 0.5f, 1, 1080, 480)]
    public void CanvasScalingBlendsWidthAndHeightFit(float w, float h, float match, float scale, float canvasW, float canvasH)
    {
        // A 1080x960 screen fits the design 2 times by width and 1 time by height; match 0 takes
        // the width, match 1 the height. At 1080x480 the fits are 2 and 0.5, and halfway must give
        // 1, their geometric mean, where a plain average would give 1.25.
        var scaling = CanvasScaling.Compute(Design, new Vector2(w, h), match);
        Assert.Equal(scale, scaling.Scale, 4);
        Assert.Equal(canvasW, scaling.CanvasSize.X, 2);
        Assert.Equal(canvasH, scaling.CanvasSize.Y, 2);
    }
}

public sealed class OrthographicProjectionTests
{
    // A camera at (2, 1) seeing 10 world units of height on the design screen: 96 screen units per world unit.
    private static readonly OrthographicProjection Camera = new(new Vector2(2, 1), 5, new Vector2(540, 960));

    [Theory]
    [InlineData(2, 1, 270, 480)]
    [InlineData(3, 1, 366, 480)]
    [InlineData(2, 6, 270, 0)]
    [InlineData(2, -4, 270, 960)]
    public void WorldMapsToScreenWithYUpAndBack(float wx, float wy, float sx, float sy)
    {
        var screen = Camera.WorldToScreen(new Vector2(wx, wy));
        // World y points up and screen y down: (2, 6) is 5 units above the camera, so 480 - 5 * 96
        // = 0.
        Assert.Equal(new Vector2(sx, sy), screen);
        var world = Camera.ScreenToWorld(screen);
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
    }

    [Fact]
    public void AWorldBoxBecomesAScreenRectAroundItsCentre()
    {
        // The box's centre lands at (270, 480), and half of 96 is taken off each way to reach the
        // corner.
        Assert.Equal(new Rect(222, 432, 96, 96), Camera.WorldBoxToScreen(new Vector2(2, 1), Vector2.One));
    }
}
