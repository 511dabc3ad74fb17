using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Tests.Platform;

public class DesignSizeTests
{
    [Fact]
    public void DesignIsPortrait() => Assert.True(DesignSize.Height > DesignSize.Width);
}
