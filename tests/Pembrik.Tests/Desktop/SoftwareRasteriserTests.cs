using Pembrik.Desktop.Raylib;

namespace Pembrik.Tests.Desktop;

public class SoftwareRasteriserTests
{
    [Theory]
    [InlineData(null, 15, 4)]
    [InlineData("", 15, 4)]
    [InlineData(null, 2, 2)]
    [InlineData(null, 1, 1)]
    // The player's own setting is left as it is, whatever it says.
    [InlineData("16", 15, null)]
    [InlineData("0", 15, null)]
    public void TheRasteriserIsHeldToFourThreadsUnlessThePlayerSetIt(string? setting, int cores, int? expected) =>
        Assert.Equal(expected, SoftwareRasteriser.ThreadsFor(setting, cores));
}
