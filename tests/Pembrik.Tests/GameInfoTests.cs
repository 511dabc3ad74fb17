/*
 * Pins the game's title, so that renaming it fails here.
 */
namespace Pembrik.Tests;

public class GameInfoTests
{
    [Fact]
    public void TitleIsSet() => Assert.Equal("Pembrik", GameInfo.Title);
}
