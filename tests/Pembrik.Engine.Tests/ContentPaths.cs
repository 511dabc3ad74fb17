/*
 * Walks up from the test's output folder to the nearest content folder that holds palette.json,
 * which keeps an unrelated folder of that name from matching.
 */
namespace Pembrik.Engine.Tests;

/// <summary>Finds the repository's content folder from the test's output folder.</summary>
internal static class ContentPaths
{
    /// <summary>
    /// Found once per run; a failure surfaces wrapped in a TypeInitializationException.
    /// </summary>
    public static string Folder { get; } = Find();

    public static string File(string name) => Path.Combine(Folder, name);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && System.IO.File.Exists(Path.Combine(candidate, "palette.json"))) return candidate;
        }

        throw new DirectoryNotFoundException("content/ not found above " + AppContext.BaseDirectory);
    }
}
