using Pembrik.Content;

namespace Pembrik.Tests.Content;

/// <summary>A throw-away copy of the game's content/ folder, for tests that break one file of it.</summary>
public static class GameContentCopy
{
    public static string Create()
    {
        var from = ContentFolder.Find();
        var to = Path.Combine(Path.GetTempPath(), "pembrik-content-" + Guid.NewGuid().ToString("N"));
        foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
        return to;
    }
}
