/*
 * Probes the disk for a folder by its fixed name and returns the first hit's path, or throws a
 * ContentException when neither search finds one.
 */
namespace Pembrik.Content;

/// <summary>Finds the content/ folder: the copy next to the executable first, else the nearest one above the working directory.</summary>
public static class ContentFolder
{
    public const string DirectoryName = "content";

    public static string Find() => Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    public static string Find(string executableDirectory, string currentDirectory)
    {
        var besideExecutable = Path.Combine(executableDirectory, DirectoryName);
        if (Directory.Exists(besideExecutable))
            return besideExecutable;
        // The working directory itself is tried first: from /a/b the candidates are /a/b/content,
        // /a/content and /content. Parent is null at the root, which ends the walk.
        for (var dir = new DirectoryInfo(currentDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, DirectoryName);
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new ContentException([new ContentError(DirectoryName, null, null, "",
            $"no content folder next to {executableDirectory}, nor in {currentDirectory} or any folder above it")]);
    }
}
