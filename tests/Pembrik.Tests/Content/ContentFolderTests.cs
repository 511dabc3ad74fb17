/*
 * Checks where the content folder is looked for: beside the executable first, then upwards from
 * the working directory. Each test lays out its own small tree under one temporary root and passes
 * both starting folders to ContentFolder.Find, so the real location of the test run plays no part.
 */
using Pembrik.Content;

namespace Pembrik.Tests.Content;

public sealed class ContentFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pembrik-folders-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Returns the absolute path, which the tests compare with what Find returns, and accepts a
    /// folder that already exists.
    /// </summary>
    private string Make(string relative) => Directory.CreateDirectory(Path.Combine(_root, relative)).FullName;

    [Fact]
    public void TheCopyBesideTheExecutableComesFirst()
    {
        var bin = Make("repo/bin");
        Make("repo/bin/content");
        Make("repo/content");

        // Walking up from repo/src/deep would reach repo/content, so only precedence can give the
        // copy in bin.
        Assert.Equal(Path.Combine(bin, "content"), ContentFolder.Find(bin, Make("repo/src/deep")));
    }

    [Fact]
    public void OtherwiseTheNearestFolderAboveTheWorkingDirectory()
    {
        var repoContent = Make("repo/content");

        // Nothing lies beside elsewhere/bin, and repo/content is two levels above the working
        // directory.
        Assert.Equal(repoContent, ContentFolder.Find(Make("elsewhere/bin"), Make("repo/src/deep")));
    }

    [Fact]
    public void NoContentFolderStopsTheBootNamingWhereItLooked()
    {
        var bin = Make("elsewhere/bin");
        var work = Make("nowhere/deep");

        // Walking up from a temp folder could meet a content/ folder of the machine; start from one without.
        if (ContentFolderAbove(work))
            return;
        var error = Assert.Throws<ContentException>(() => ContentFolder.Find(bin, work));
        Assert.Contains(bin, error.Message);
        Assert.Contains(work, error.Message);
    }

    /// <summary>
    /// Begins at the parent, because the folder passed in was just made empty by the test.
    /// </summary>
    private static bool ContentFolderAbove(string folder) =>
        new DirectoryInfo(folder).Parent is { } parent && EnumerateUp(parent).Any(d => Directory.Exists(Path.Combine(d.FullName, "content")));

    private static IEnumerable<DirectoryInfo> EnumerateUp(DirectoryInfo? dir)
    {
        for (; dir != null; dir = dir.Parent)
            yield return dir;
    }
}
