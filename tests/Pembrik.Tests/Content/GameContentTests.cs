using Pembrik.Content;

namespace Pembrik.Tests.Content;

/// <summary>The game's own content, loaded as the boot loads it: every rule of the loader and of every feature's validators.</summary>
public class GameContentTests
{
    [Fact]
    public void AllOfTheGameContentLoadsWithoutProblems()
    {
        var folder = ContentFolder.Find();
        Assert.True(Directory.Exists(GameContent.ConfigFolder(folder)), $"no {GameContent.ConfigDirectoryName}/ folder in {folder}");

        var problem = Record.Exception(() => GameContent.Load(folder));

        Assert.True(problem == null, problem?.Message);
    }
}
