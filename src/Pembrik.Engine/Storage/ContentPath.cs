namespace Pembrik.Engine.Storage;

/// <summary>
/// Paths that content names (a sound's file, a sprite's image) are read only from inside the content folder:
/// an absolute path, or one that climbs out with "..", would let a content file make the game read any file.
/// </summary>
public static class ContentPath
{
    /// <summary>The full path of <paramref name="relative"/> below <paramref name="folder"/>, or null when it would leave the folder.</summary>
    public static string? Inside(string folder, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative) || relative.StartsWith('/') || relative.StartsWith('\\'))
        {
            return null;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(Path.Combine(root, relative));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
