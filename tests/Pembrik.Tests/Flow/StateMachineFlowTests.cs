/*
 * Drives the state service of a fully booted game and checks when each kind of change takes
 * effect. A Request call leaves an entity in the input context, which a later physics step applies
 * and removes, while a sub-state set directly can be read back at once. Each test boots its own
 * harness to the main menu and calls Settle before it reads what a request, an enter system or a
 * save did.
 */
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Tests.Flow;

public class StateMachineFlowTests
{
    [Fact]
    public void ARequestIsAppliedAtTheNextPhysicsStepAndItsEnterSystemsRun()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();

        // The request alone changes nothing: the state still reads MainMenu until Settle runs the
        // step that applies it.
        game.GameState.RequestStateChange(GameState.Gameplay);
        Assert.Equal(GameState.MainMenu, game.State);
        game.Settle();

        Assert.Equal((GameState.Gameplay, GameState.MainMenu), (game.State, game.GameState.PreviousState));
        Assert.Empty(game.Contexts.input.GetGroup(InputMatcher.GameStateChangeRequest).GetEntities());
    }

    [Fact]
    public void SeveralRequestsInOneStepAreAppliedInTheOrderRaised()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();

        // PreviousState tells the order: it is Gameplay only if the first request was really
        // entered. Had it been dropped, GameOver would follow MainMenu.
        game.GameState.RequestStateChange(GameState.Gameplay);
        game.GameState.RequestStateChange(GameState.GameOver);
        game.GameState.RequestGameResultChange(GameResult.Success);
        game.GameState.RequestGameResultChange(GameResult.Failure);
        game.Settle();

        Assert.Equal((GameState.GameOver, GameState.Gameplay), (game.State, game.GameState.PreviousState));
        Assert.Equal(GameResult.Failure, game.GameState.CurrentGameResult);
    }

    [Fact]
    public void SettingTheCurrentStateAgainEntersItAgain()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.GameState.SetState(GameState.GameOver);
        game.Settle();
        // Counted after the first entry, so the one save more belongs to the second.
        var saves = game.Settings.Saves;

        game.GameState.SetState(GameState.GameOver);
        game.Settle();

        Assert.Equal((GameState.GameOver, GameState.GameOver), (game.State, game.GameState.PreviousState));
        Assert.Equal(saves + 1, game.Settings.Saves);
    }

    [Fact]
    public void SubStatesAreSetAtOnceAndRememberTheirPrevious()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();

        game.GameState.SetSubState(GameSubState.ItemPick);
        game.GameState.SetSubState(GameSubState.None);

        Assert.Equal((GameSubState.None, GameSubState.ItemPick), (game.GameState.CurrentSubState, game.GameState.PreviousSubState));
    }

    [Fact]
    public void TwoSaveRequestsBeforeOnePhysicsStepFlushOnce()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        // Lets saves left over from the boot finish before the count is taken.
        game.Settle();
        var saves = game.Settings.Saves;

        game.Contexts.meta.flagSaveRequest = true;
        game.Contexts.meta.flagSaveRequest = true;
        game.Settle();

        Assert.Equal(saves + 1, game.Settings.Saves);
        Assert.False(game.Contexts.meta.flagSaveRequest);
    }

    [Fact]
    public void EnteringGameOverFlushesTheStoredSettingsToDisk()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.GameState.SetStartState(GameState.Gameplay);

        game.GameState.SetState(GameState.GameOver);
        game.Settle();

        // A second store on the same folder reads the disk, not the running game's memory.
        var reopened = new Engine.Storage.PlayerSettingsStore(game.DataFolder);
        Assert.Equal((int)GameState.Gameplay, reopened.GetInt(GameStateService.StartingStateKey));
    }
}
