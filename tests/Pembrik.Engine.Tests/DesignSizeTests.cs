/*
 * Requires the design height to exceed the width strictly, so a square fails.
 */
using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Tests;

public class DesignSizeTests
{
    [Fact]
    public void DesignIsPortrait() => Assert.True(DesignSize.Height > DesignSize.Width);
}
