using System.Text.RegularExpressions;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Architecture;

/// <summary>The map of the code names real places: every folder it writes in backticks exists, and the README links it.</summary>
public sealed partial class ArchitectureDocTests
{
    private static readonly string Doc = File.ReadAllText(Path.Combine(RepositoryPaths.Root, "docs", "architecture.md"));

    [Fact]
    public void EveryFolderTheMapNamesExists()
    {
        var folders = Folder().Matches(Doc).Select(m => m.Groups["path"].Value).Distinct().ToList();
        var missing = folders.Where(f => !Directory.Exists(Path.Combine(RepositoryPaths.Root, f))).ToList();

        Assert.True(folders.Count > 5, "the map names hardly any folder: " + string.Join(", ", folders));
        Assert.True(missing.Count == 0, "The map names folders that are not there:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void TheReadmeLinksTheMap() =>
        Assert.Contains("(docs/architecture.md)", File.ReadAllText(Path.Combine(RepositoryPaths.Root, "README.md")), StringComparison.Ordinal);

    [GeneratedRegex(@"`(?<path>(?:src|tests|content|bench|docs)/[\w./-]*/)`")]
    private static partial Regex Folder();
}
