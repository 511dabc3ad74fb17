/*
 * Taps space with the console open and then closed, and reads the combat clock to tell whether a
 * spin began.
 */
using Pembrik.Engine.Platform;

namespace Pembrik.Tests.Flow;

public sealed class DevelopmentKeysFlowTests
{
    [Fact]
    public void SpaceSpinsInADevelopmentRunButNotWhileTheConsoleIsOpen()
    {
        using var game = BoardGame.Playing();
        var console = game.Harness.Setup.Console!;

        console.IsOpen = true;
        game.Host.Input.TapKey(Key.Space);
        game.Settle();
        // The clock must still stand here, or the wait below would pass without the second tap.
        Assert.Equal(CombatClockState.PlayerSpin, game.Contexts.game.combatClock.current);

        console.IsOpen = false;
        game.Host.Input.TapKey(Key.Space);
        game.StepUntil(() => game.Contexts.game.combatClock.current != CombatClockState.PlayerSpin, "the spin the space key asked for");
    }
}
