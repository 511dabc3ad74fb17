namespace Pembrik.Tests.Common.Support;

/// <summary>Finds the checked-out repository, so tests read the shipped content/ assets themselves.</summary>
public static class RepositoryPaths
{
    public static string Content(string fileName) => Path.Combine(Root, "content", fileName);

    /// <summary>The folder that holds Pembrik.slnx.</summary>
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Pembrik.slnx")))
                {
                    return dir.FullName;
                }
            }
            throw new DirectoryNotFoundException("The repository root (Pembrik.slnx) was not found above the test folder.");
        }
    }
}
