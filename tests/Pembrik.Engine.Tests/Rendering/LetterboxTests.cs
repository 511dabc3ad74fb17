/*
 * Checks the mappings between window, design, canvas and world coordinates. Letterbox fits a fixed
 * design into a window with bars, CanvasScaling instead resizes the canvas to fill the window, and
 * OrthographicProjection maps a y-up world to a y-down screen. Where a mapping has an inverse, the
 * tests go there and back.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class LetterboxTests
{
    private static readonly Vector2 Design = new(540, 960);

    [Theory]
    [InlineData(540, 960, 1, 0, 0)]
    [InlineData(1080, 1920, 2, 0, 0)]
    [InlineData(1920, 1080, 1.125f, 656.25f, 0)]
    [InlineData(540, 1200, 1, 0, 120)]
    public void Fits_the_design_with_bars_on_two_sides(float w, float h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(Design, new Vector2(w, h));
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(270, 480)]
    [InlineData(539, 959)]
    public void Mouse_maps_back_to_the_point_drawn_there(float x, float y)
    {
        // This window has both a scale other than 1 and an offset, so an error in undoing either
        // would show.
        var box = Letterbox.Fit(Design, new Vector2(1920, 1080));
        var design = new Vector2(x, y);
        var back = box.ToDesign(box.ToWindow(design));
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }

    [Fact]
    public void Clicks_on_the_bars_are_outside_and_a_minimised_window_stays_usable()
    {
        var box = Letterbox.Fit(Design, new Vector2(1920, 1080));
        // The design covers x from 656.25 to 1263.75 here, so 100 is on the left bar and 960 is in
        // the middle.
        Assert.False(box.IsInside(new Vector2(100, 500)));
        Assert.True(box.IsInside(new Vector2(960, 540)));
        // A window without size gets a scale of 1, since a scale of 0 would make ToDesign divide
        // by zero.
        var minimised = Letterbox.Fit(Design, Vector2.Zero);
        Assert.Equal(1, minimised.Scale);
        Assert.True(float.IsFinite(minimised.ToDesign(new Vector2(5, 5)).X));
    }

    /// <summary>
    /// A match of 0 follows the width ratio and 1 the height ratio; the canvas is the window
    /// divided by the scale. For 1080 x 480 the ratios are 2 and 0.5, and halfway gives 1, a
    /// geometric blend, where a plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1, 540, 960)]
    [InlineData(1080, 1920, 0, 2, 540, 960)]
    [InlineData(1080, 960, 0, 2, 540, 480)]
    [InlineData(1080, 960, 1, 1, 1080, 960)]
    [InlineData(1080, 480, 0.5f, 1, 1080, 480)]
    public void Canvas_scaling_blends_width_and_height_fit(float w, float h, float match, float scale, float canvasW, float canvasH)
    {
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

    /// <summary>
    /// One unit right of the camera is 270 + 96 = 366. Five units up is 480 - 5 x 96 = 0, the top
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 270, 480)]
    [InlineData(3, 1, 366, 480)]
    [InlineData(2, 6, 270, 0)]
    [InlineData(2, -4, 270, 960)]
    public void World_maps_to_screen_with_y_up_and_back(float wx, float wy, float sx, float sy)
    {
        var screen = Camera.WorldToScreen(new Vector2(wx, wy));
        Assert.Equal(new Vector2(sx, sy), screen);
        var world = Camera.ScreenToWorld(screen);
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
    }

    [Fact]
    public void A_world_box_becomes_a_screen_rect_around_its_centre()
    {
        // The box is given by centre and size, the Rect by its top-left corner: 270 - 48 = 222 and
        // 480 - 48 = 432.
        Assert.Equal(new Rect(222, 432, 96, 96), Camera.WorldBoxToScreen(new Vector2(2, 1), Vector2.One));
    }
}
