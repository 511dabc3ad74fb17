/*
 * Checks that a relative path resolves to a full path only if it ends up below the content folder,
 * and gives null otherwise.
 */
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Tests.Storage;

public class ContentPathTests
{
    [Theory]
    [InlineData("sfx/click.wav", true)]
    [InlineData("images/../sfx/click.wav", true)]
    [InlineData("/etc/passwd", false)]
    [InlineData("\\etc\\passwd", false)]
    [InlineData("../secret.wav", false)]
    [InlineData("sfx/../../secret.wav", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    public void OnlyPathsThatStayBelowTheFolderResolve(string relative, bool inside)
    {
        // The test does not create this folder, so resolving must not need it to exist.
        var folder = Path.Combine(Path.GetTempPath(), "content");

        var full = ContentPath.Inside(folder, relative);

        Assert.True(inside == (full != null), $"'{relative}' resolved to {full ?? "nothing"}");
        if (full != null)
            Assert.StartsWith(folder + Path.DirectorySeparatorChar, full);
    }

    /// <summary>
    /// "content2" begins with "content", so a prefix check without the trailing separator would let
    /// it through.
    /// </summary>
    [Fact]
    public void AFolderWhoseNameStartsLikeTheContentFolderIsStillOutside() =>
        Assert.Null(ContentPath.Inside(Path.Combine(Path.GetTempPath(), "content"), "../content2/x.wav"));
}
