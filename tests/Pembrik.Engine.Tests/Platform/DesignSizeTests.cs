/*
 * Checks that the design is portrait and that DesignSize.HeldToMinimum corrects only windows that
 * are too small.
 */
using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Tests.Platform;

public class DesignSizeTests
{
    [Fact]
    public void DesignIsPortrait() => Assert.True(DesignSize.Height > DesignSize.Width);

    /// <summary>
    /// Each side is raised on its own: 300 x 1000 gets the minimum width but keeps its height of
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData("shrunk on a bare X server", 200, 300, DesignSize.MinimumWindowWidth, DesignSize.MinimumWindowHeight)]
    [InlineData("too narrow only", 300, 1000, DesignSize.MinimumWindowWidth, 1000)]
    [InlineData("too low only", 900, 500, 900, DesignSize.MinimumWindowHeight)]
    public void AWindowBelowTheMinimumIsPutBackToIt(string situation, int width, int height, int heldWidth, int heldHeight) =>
        Assert.True(DesignSize.HeldToMinimum(width, height) == (heldWidth, heldHeight), situation);

    /// <summary>
    /// Null means no resize is needed, and a window exactly at the minimum already counts as large
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(DesignSize.MinimumWindowWidth, DesignSize.MinimumWindowHeight)]
    [InlineData(1280, 1024)]
    public void AWindowAtOrAboveTheMinimumIsLeftAlone(int width, int height) => Assert.Null(DesignSize.HeldToMinimum(width, height));
}
