/*
 * Checks the order in which the data folder is chosen, where a null or empty override falls
 * through to the next choice.
 */
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/games/data", "/xdg", "/home/ann", "/games/data")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/pembrik")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/pembrik")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/pembrik")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/pembrik")] // relative XDG paths are invalid
    public void ResolvesOverrideThenXdgThenHome(string? overrideDir, string? xdg, string? home, string expected)
    {
        // The variables come from this dictionary through a lookup function, so the test neither
        // reads nor changes the environment of the process.
        var variables = new Dictionary<string, string?>
        {
            [DataFolder.OverrideVariable] = overrideDir,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };
        Assert.Equal(expected, DataFolder.Resolve(name => variables.GetValueOrDefault(name)));
    }
}
