/*
 * Checks the pure arithmetic under the interface, with no scene or host: anchored rects, aspect
 * fit, straight and radial fills, linear layout, group state and number text. Each test passes
 * literal inputs to a static helper or value type and compares the result with figures worked out
 * by hand. Y grows downwards throughout, so a smaller Y is nearer the top. The tests share only a
 * constant parent rect and can run in any order.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Ui;

public sealed class LayoutMathTests
{
    /// <summary>
    /// Starts at the origin, so an anchor fraction times 540 or 960 is directly a position in the
    /// expected rects.
    /// </summary>
    private static readonly Rect Parent = new(0, 0, 540, 960);

    /// <summary>
    /// Columns are name, anchor min, anchor max, pivot, position, size and expected rect. Size is
    /// added to the span between the anchors: with margins, 540 - 48 = 492 wide, centred on 270, so
    /// X is 24. With equal anchors the span is zero and size stands alone: bottom-right gives X =
    /// 540 - 24 - 100 = 416.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Anchors => new()
    {
        { "centred point", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(220, 455, 100, 50) },
        { "top-left corner, offset", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(24, 24), new(100, 50), new Rect(24, 24, 100, 50) },
        { "bottom-right, pivot at its corner", Vector2.One, Vector2.One, Vector2.One, new(-24, -24), new(100, 50), new Rect(416, 886, 100, 50) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-48, -48), new Rect(24, 24, 492, 912) },
        { "top strip", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 10), new(0, 120), new Rect(0, 10, 540, 120) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void AnchorsPivotAndSizePlaceTheRect(string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        // The comparison is exact, and the case name serves as the failure message.
        Assert.True(expected == RectLayout.Resolve(Parent, min, max, pivot, position, size), name);
    }

    [Fact]
    public void AspectFitCentresTheLargestRectOfThatShape()
    {
        // The second argument counts only as a ratio: 200 by 100 shrinks to 100 by 50, leaving 25
        // above and below, while 10 by 20 below grows to 50 by 100.
        Assert.Equal(new Rect(0, 25, 100, 50), RectLayout.FitAspect(new Rect(0, 0, 100, 100), new Vector2(200, 100)));
        Assert.Equal(new Rect(25, 0, 50, 100), RectLayout.FitAspect(new Rect(0, 0, 100, 100), new Vector2(10, 20)));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0, 0, 25, 40)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 75, 0, 25, 40)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 0, 20, 100, 20)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 0, 0, 100, 20)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, 0, 0, 100, 40)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -1f, 0, 0, 0, 40)]
    public void StraightFillShortensFromItsOrigin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        // The fill keeps the edge at its origin, so a quarter from the right starts at 100 - 25 =
        // 75. Amounts outside 0 to 1 are clamped: 1.5 gives the full width and -1 a width of zero.
        Assert.Equal(new Rect(x, y, w, h), FillGeometry.Straight(new Rect(0, 0, 100, 40), method, origin, amount));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(1f)]
    public void RadialFillCoversThatShareOfTheSquare(float amount)
    {
        var triangles = new List<Vector2>();
        FillGeometry.Radial(FillOrigin.Top, amount, clockwise: true, triangles);
        var area = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            // The list is flat, three points to a triangle. Taking the absolute value makes
            // winding irrelevant, but overlapping triangles would count twice.
            area += MathF.Abs(Triangulator.SignedArea(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles).Slice(i, 3)));
        }

        // The square has sides of 1, so area equals share. The amounts are multiples of an eighth,
        // where angle and area agree: from top centre to a corner is 0.5 * 0.5 / 2 = 0.125.
        Assert.Equal(amount, area, 3);
    }

    [Fact]
    public void RadialFillFromTheTopClockwiseStartsOnTheRightHalf()
    {
        var triangles = new List<Vector2>();
        FillGeometry.Radial(FillOrigin.Top, 0.25f, clockwise: true, triangles);
        Assert.All(triangles, p => Assert.True(p.X >= 0.5f - 1e-4f && p.Y <= 0.5f + 1e-4f, $"{p} outside the top-right quarter"));
    }

    [Theory]
    [InlineData(LayoutAxis.Vertical, false, 0f, "10,10,50,20 10,35,80,30", 80, 55)]
    [InlineData(LayoutAxis.Vertical, true, 0f, "10,10,180,20 10,35,180,30", 180, 55)]
    [InlineData(LayoutAxis.Horizontal, false, 0.5f, "32.5,10,50,20 87.5,10,80,30", 135, 30)]
    public void LinearLayoutPlacesChildrenWithSpacingPaddingAndAlignment(
        LayoutAxis axis, bool stretch, float alignAlong, string expected, float contentW, float contentH)
    {
        Vector2[] sizes = [new(50, 20), new(80, 30)];
        var result = new Rect[2];
        // In the horizontal case the children take 50 + 5 + 80 = 135 of the 180 inside the
        // padding; half of the spare 45 moves the first to 10 + 22.5 = 32.5.
        var content = LinearLayout.Arrange(new Rect(0, 0, 200, 100), axis, sizes, 5, Padding.All(10), stretch, alignAlong, 0, result);
        Assert.Equal(expected, string.Join(" ", result.Select(r => $"{r.X},{r.Y},{r.Width},{r.Height}")));
        // The returned size includes the padding, 10 on each side, hence the 20 added to both
        // figures.
        Assert.Equal(new Vector2(contentW + 20, contentH + 20), content);
    }

    [Theory]
    [InlineData(1f, true, true, 0.5f, true, true, false, 0.5f, true, true)]
    [InlineData(0.5f, true, true, 0.5f, false, true, false, 0.25f, false, true)]
    [InlineData(1f, false, false, 1f, true, true, false, 1f, false, false)]
    [InlineData(0.2f, false, false, 0.8f, true, true, true, 0.8f, true, true)]
    public void CanvasGroupsCombineDownTheTree(
        float parentAlpha, bool parentInteractable, bool parentBlocks,
        float alpha, bool interactable, bool blocks, bool ignoreParents,
        float expectedAlpha, bool expectedInteractable, bool expectedBlocks)
    {
        // Alphas multiply (0.5 * 0.5 = 0.25) and a flag holds only if both groups set it. A group
        // ignoring its parents starts afresh, so the last case keeps 0.8 despite the parent's 0.2.
        var state = GroupState.Open.Then(parentAlpha, parentInteractable, parentBlocks).Then(alpha, interactable, blocks, ignoreParents);
        Assert.Equal(expectedAlpha, state.Alpha, 4);
        Assert.Equal((expectedInteractable, expectedBlocks), (state.Interactable, state.BlocksRaycasts));
    }

    [Fact]
    public void NumbersFormatInTheInvariantCulture()
    {
        Assert.Equal("1,234.5", NumberText.Format(1234.5, "N1"));
        Assert.Equal("-12", NumberText.Format(-12L));
    }
}
