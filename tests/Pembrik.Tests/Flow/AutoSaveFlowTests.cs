/*
 * Checks that progress reaches the data folder when the player leaves the game, either by losing
 * the window's focus or by quitting. The coins are read back through a second settings store
 * opened on the same folder, so a value held only in the running game's memory would not pass.
 */
using Pembrik.Engine.Storage;
using Pembrik.Features.Resources;

namespace Pembrik.Tests.Flow;

public class AutoSaveFlowTests
{
    public static TheoryData<string> WaysToLeave => ["focus lost", "quit"];

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void TheBootedGameWritesItsProgressWhenItLosesTheFocusOrQuits(string way)
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.CoreContainer.Resolve<ResourceService>().Add(ResourceType.Coin, 37);
        game.Settle();
        // Takes the total from the game's state instead of expecting 37, so coins the game may
        // start with do no harm.
        var coins = game.Contexts.meta.storedResources.values[ResourceType.Coin];

        if (way == "quit")
        {
            game.Host.Shutdown();
        }
        else
        {
            game.Host.Backend.Window.SetFocused(false);
            // The focus change is followed by a frame in which the host can handle it, whereas
            // Shutdown needs no further step.
            game.Host.Step();
        }

        Assert.Equal(coins, new PlayerSettingsStore(game.DataFolder).GetInt(ResourceKeys.Of(ResourceType.Coin)));
    }
}
