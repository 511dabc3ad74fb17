/*
 * Checks the architecture document against the repository on disk. Two patterns pick folder and
 * file paths out of its backticks, and Missing resolves each against the repository root and
 * returns those that do not exist. A planted text proves that the check can fail, and a last test
 * holds the README's link to the document.
 */
using System.Text.RegularExpressions;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Architecture;

/// <summary>The map of the code names real places: every folder and file it writes in backticks exists, and the README links it.</summary>
public sealed partial class ArchitectureDocTests
{
    private static readonly string Doc = File.ReadAllText(Path.Combine(RepositoryPaths.Root, "docs", "architecture.md"));

    [Fact]
    public void EveryFolderTheMapNamesExists()
    {
        var (named, missing) = Missing(Folder(), Doc, Directory.Exists);

        // Without a minimum of six distinct paths, a pattern that matched nothing would pass with
        // nothing missing.
        Assert.True(named > 5, "the map names hardly any folder");
        Assert.True(missing.Count == 0, "The map names folders that are not there:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void EveryFileTheMapNamesExists()
    {
        var (named, missing) = Missing(FilePath(), Doc, File.Exists);

        Assert.True(named > 5, "the map names hardly any file");
        Assert.True(missing.Count == 0, "The map names files that are not there:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void APlaceThatIsNotThereIsNamed()
    {
        const string planted = "the skill in `src/Pembrik/Features/Skills/NoSuchSkillSystem.cs`, under `src/Pembrik/Features/NoSuchFeature/`";

        Assert.Equal(["src/Pembrik/Features/Skills/NoSuchSkillSystem.cs"], Missing(FilePath(), planted, File.Exists).Missing);
        Assert.Equal(["src/Pembrik/Features/NoSuchFeature/"], Missing(Folder(), planted, Directory.Exists).Missing);
    }

    /// <summary>
    /// Repeated paths count once. The existence test is passed in, so folders and files share this
    /// code.
    /// </summary>
    private static (int Named, List<string> Missing) Missing(Regex paths, string doc, Func<string, bool> exists)
    {
        var named = paths.Matches(doc).Select(m => m.Groups["path"].Value).Distinct().ToList();
        return (named.Count, [.. named.Where(path => !exists(Path.Combine(RepositoryPaths.Root, path)))]);
    }

    [Fact]
    public void TheReadmeLinksTheMap() =>
        Assert.Contains("(docs/architecture.md)", File.ReadAllText(Path.Combine(RepositoryPaths.Root, "README.md")), StringComparison.Ordinal);

    /// <summary>
    /// The closing slash marks a folder, and a bare root such as `src/` does not match.
    /// </summary>
    [GeneratedRegex(@"`(?<path>(?:src|tests|content|bench|docs)/[\w./-]*/)`")]
    private static partial Regex Folder();

    /// <summary>
    /// An extension before the closing backtick marks a file; unlike folders, files under tools are
    /// checked too.
    /// </summary>
    [GeneratedRegex(@"`(?<path>(?:src|tests|content|bench|docs|tools)/[\w./-]*\.\w+)`")]
    private static partial Regex FilePath();
}
