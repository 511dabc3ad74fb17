/*
 * Runs whole tutorials through TutorialBrain inside a TutorialSandbox. AddBrain takes a name and a
 * list of step builders; BeginTutorial or a trigger starts the run, and the brain publishes itself
 * and its current step in the game context until it finishes or is cancelled. Clicks, state
 * changes, level loads and stepped frames move it along. Some effects are checked straight after
 * the call and others only after Step, so the place of a Step call is part of what a test states.
 */
using Pembrik.Features.Onboarding;
using static Pembrik.Features.Onboarding.TutorialBrain;
using static Pembrik.Tests.Onboarding.TutorialSandbox;

namespace Pembrik.Tests.Onboarding;

/// <summary>The brain on the booted game: starting, moving through its steps, finishing, cancelling and re-arming.</summary>
public class TutorialBrainTests
{
    [Fact]
    public void ATutorialRunsItsStepsInOrderAndIsStoredFinishedAtItsEnd()
    {
        using var s = new TutorialSandbox();
        var brain = s.AddBrain("steps", [Step<WaitForTouchTutorialAction>(), Step<WaitForClickTutorialAction>()]);
        var finished = 0;
        // Counting the calls, and not just noting one, also catches a finish that is reported
        // twice.
        brain.onFinished.Add(() => finished++);
        Assert.False(brain.stepsRoot!.SceneObject.ActiveSelf);

        brain.BeginTutorial(null);

        Assert.Same(brain, s.Contexts.game.currentTutorial.value);
        Assert.Same(brain.Actions[0], s.Current);
        Assert.True(brain.stepsRoot.SceneObject.ActiveSelf && brain.uiRoot!.SceneObject.ActiveSelf);
        // One click may complete one step only: the first ends the touch step and must not count
        // for the click step that follows.
        s.Click();
        Assert.True(brain.IsRunning);
        Assert.Same(brain.Actions[1], s.Current);
        s.Click();

        Assert.False(brain.IsRunning);
        // Both the tutorial and its current step must leave the game context; a step left there
        // could go on blocking gameplay input.
        Assert.False(s.Contexts.game.hasCurrentTutorial || s.Contexts.game.hasCurrentTutorialAction);
        Assert.False(brain.stepsRoot.SceneObject.ActiveSelf || brain.uiRoot.SceneObject.ActiveSelf);
        Assert.Equal(1, finished);
        Assert.True(brain.IsCompleted());
        // The finish is known to the brain at once, but the stored settings are checked only after
        // a few frames, which gives the save time to run.
        s.Step(3);
        Assert.True(s.IsStoredFinished("steps"), "the finish is in the stored settings");
    }

    [Fact]
    public void AStepWaitingForTheGameMovesOnAtTheFirstStateChangeWhileItRunsOnly()
    {
        using var s = new TutorialSandbox();
        var brain = s.AddBrain("state", [Step<WaitForGameStateChangeTutorialAction>(), Step<WaitForClickTutorialAction>()]);
        // A tutorial that lives on into the run, or the change would cancel it rather than move it on.
        (brain.multiGameStateTutorial, brain.doNotCancelOnStates) = (true, [GameState.Gameplay]);
        // Before the step runs, a change of state passes it by.
        s.Game.GameState.SetState(GameState.MainMenu);
        s.Step(2);

        brain.BeginTutorial(null);
        // Thirty frames without a change of state leave the first step in place, so time alone
        // does not move it on.
        s.Step(30);
        Assert.Same(brain.Actions[0], s.Current);

        // The play button takes the game from the main menu to gameplay, and this change is the
        // one the step waits for.
        s.Game.ClickButton(Pembrik.Scenes.Interface.MainMenuScreen.PlayButton);
        s.Step(2);

        Assert.Equal(GameState.Gameplay, s.Game.State);
        Assert.Same(brain.Actions[1], s.Current);
    }

    [Fact]
    public void AFinishedTutorialOrOneBeganWhileAnotherRunsDeclinesAndCallsBackAtOnce()
    {
        using var s = new TutorialSandbox();
        var runningOne = s.AddBrain("running", [Step<CountingStep>()]);
        var finishedOne = s.AddBrain("finished", [Step<CountingStep>()], o => o.AddComponent<MenuTutorialTrigger>());
        var waiting = s.AddBrain("waiting", [Step<CountingStep>()], o => o.AddComponent<MenuTutorialTrigger>());
        // This marks the tutorial as finished without running it, so its counting step stays at
        // zero.
        finishedOne.SetCompleted();
        runningOne.BeginTutorial(null);
        var callbacks = new List<string>();

        finishedOne.GetComponent<TutorialTrigger>()!.TriggerWithCallback(() => callbacks.Add("finished"));
        waiting.GetComponent<TutorialTrigger>()!.TriggerWithCallback(() => callbacks.Add("waiting"));

        // No frame passes between the triggers and this check: a declined start must call back
        // within the call, or whoever waits for it would hang.
        Assert.Equal(["finished", "waiting"], callbacks);
        // The sum is 0 only if neither declined tutorial began its step.
        Assert.Equal(0, ((CountingStep)finishedOne.Actions[0]).Begun + ((CountingStep)waiting.Actions[0]).Begun);
        Assert.Same(runningOne, s.Contexts.game.currentTutorial.value);
    }

    [Fact]
    public void StepsForAnotherInputAreSkippedAndATutorialOfNoneEndsFinishedAtOnce()
    {
        using var s = new TutorialSandbox();
        // The sandbox counts as mouse input, so a step meant for a touch screen is passed over.
        var touchOnly = s.AddBrain("touch", [Step<CountingStep>(c => c.targetInput = TutorialInputTarget.TouchScreen)]);
        var mixed = s.AddBrain("mixed",
        [
            Step<CountingStep>(c => c.targetInput = TutorialInputTarget.TouchScreen),
            Step<CountingStep>(c => (c.targetInput, c.notFor) = (TutorialInputTarget.Mouse, true)),
            Step<CountingStep>(c => c.targetInput = TutorialInputTarget.Mouse),
        ]);

        // With its only step skipped, this tutorial ends inside the call, which leaves the way
        // free for the next one to begin.
        touchOnly.BeginTutorial(null);
        Assert.True(touchOnly.IsCompleted() && !touchOnly.IsRunning);

        mixed.BeginTutorial(null);
        // The first step is for touch only, the second is for anything but the mouse because
        // notFor inverts its target, and the third is for the mouse, so only the last one begins.
        Assert.Equal([0, 0, 1], mixed.Actions.Select(a => ((CountingStep)a).Begun));
        // ActionID is the position in the full list with skipped steps counted, hence 2 and not 0.
        Assert.Equal(2, mixed.ActionID);
    }

    [Fact]
    public void LeavingTheStateCancelsEveryStepAndAButtonClickedAfterwardsDoesNothing()
    {
        using var s = new TutorialSandbox();
        var button = s.AddTargetButton("test_button");
        var brain = s.AddBrain("cancelled",
            [Step<WaitForButtonClickedTutorialAction>(w => w.targetKey = "test_button"), Step<CountingStep>(), Step<CountingStep>()]);
        brain.BeginTutorial(null);

        // This tutorial lists no state to live on in, so leaving the current one cancels it.
        s.Game.GameState.SetState(GameState.Gameplay);
        s.Step(3);

        Assert.False(brain.IsRunning);
        Assert.False(s.Contexts.game.hasCurrentTutorial);
        // The first step is no CountingStep and is left out. The other two had not begun, yet each
        // is cancelled once, so a step's cancel code must cope with never having been begun.
        Assert.Equal([1, 1], brain.Actions.Skip(1).Select(a => ((CountingStep)a).Cancelled));
        // Cancelling does not mark the tutorial as finished.
        Assert.False(brain.IsCompleted());
        // The cancelled step must have let go of the button, or this press would carry the dead
        // tutorial on to its next step.
        button.Press();
        Assert.Equal(0, ((CountingStep)brain.Actions[1]).Begun);
    }

    [Fact]
    public void AStateTheTutorialKeepsDoesNotCancelIt()
    {
        using var s = new TutorialSandbox();
        var brain = s.AddBrain("kept", [Step<CountingStep>()]);
        brain.multiGameStateTutorial = true;
        // The state entered below has to be in this list for the tutorial to stay.
        brain.doNotCancelOnStates.Add(GameState.Gameplay);
        brain.BeginTutorial(null);

        s.Game.GameState.SetState(GameState.Gameplay);
        s.Step(3);

        Assert.True(brain.IsRunning);
    }

    [Fact]
    public void ALevelTutorialFinishedInALevelThatIsThenLostOrLeftRunsAgain()
    {
        using var s = new TutorialSandbox();
        var brain = s.AddBrain("level", [Step<WaitForTouchTutorialAction>()], o => o.AddComponent<LevelTutorialTrigger>());
        var onboarding = s.Game.CoreContainer.Resolve<OnboardingService>();
        // Adding the level trigger has registered its level, here (0, 0), with the service before
        // any gameplay starts.
        Assert.True(onboarding.IsOnboardingLevel(0, 0));

        s.Game.GameState.SetState(GameState.Gameplay);
        s.Step(3);
        Assert.True(brain.IsRunning, "gameplay at its level starts it");
        s.Click();
        Assert.True(brain.IsCompleted());
        // The finish was reached inside the level, so losing that level must take it back.
        s.Contexts.meta.ReplaceGameResult(GameResult.Failure);
        s.Step(3);
        Assert.False(brain.IsCompleted(), "a lost level arms it again");

        // The game is already in gameplay and no state change will start the tutorial, so it is
        // run by hand with its own trigger.
        brain.ProcessRunTutorial(brain.GetComponent<TutorialTrigger>());
        s.Click();
        Assert.True(brain.IsCompleted());
        // A load request while the result is still None is how leaving a level without a win looks
        // to the brain.
        s.Contexts.meta.ReplaceGameResult(GameResult.None);
        s.Contexts.input.isLoadLevelRequest = true;
        s.Step(3);
        Assert.False(brain.IsCompleted(), "leaving the level without a win arms it again");
    }

    [Fact]
    public void AWaitMovesOnWithTheGameFrozenAndALevelLoadIsHeard()
    {
        using var s = new TutorialSandbox();
        var brain = s.AddBrain("waits",
        [
            Step<SetTimeScaleTutorialAction>(t => t.scale = 0f),
            Step<WaitTutorialAction>(w => w.time = 0.5f),
            Step<SetTimeScaleTutorialAction>(t => t.scale = 1f),
            Step<WaitForLevelLoadingTutorialAction>(),
            Step<CountingStep>(),
        ]);
        // The load ends in the main menu again, which this tutorial stays through.
        brain.multiGameStateTutorial = true;
        brain.doNotCancelOnStates.Add(GameState.MainMenu);
        brain.BeginTutorial(null);

        // The time scale step acts and moves on within BeginTutorial, so the scale is already 0
        // before any frame has passed.
        Assert.Equal(0f, s.Game.Host.Runtime.Time.TimeScale);
        s.Step(20);
        Assert.IsType<WaitTutorialAction>(s.Current);
        // The half-second wait ends between the 20th and the 40th step although the time scale is
        // 0, so it must count unscaled time. The step after it then puts the scale back to 1 and
        // moves on at once.
        s.Step(20);
        Assert.IsType<WaitForLevelLoadingTutorialAction>(s.Current);

        s.Contexts.input.isLoadLevelRequest = true;
        s.Game.WaitForLevelLoad();
        Assert.IsType<CountingStep>(s.Current);

        Assert.True(s.Contexts.game.hasCurrentTutorial, "the load emptied the game context; the running tutorial is put back");

        // Hiding the steps puts the time scale back, however the tutorial ends.
        s.Game.Host.Runtime.Time.TimeScale = 0f;
        // The scale was set to 0 by hand just above, so the 1 read next can only come from the
        // cancel.
        brain.Cancel();
        Assert.Equal(1f, s.Game.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void AWindowStepMovesOnWhenItsTargetWindowOpens()
    {
        using var s = new TutorialSandbox();
        var window = s.AddView<Pembrik.Common.Gui.Windows.Window>("Shop Window", w =>
        {
            w.SceneObject.AddComponent<Engine.Ui.CanvasGroup>();
            w.SceneObject.AddComponent<TutorialTarget>().key = "shop_window";
        });
        var brain = s.AddBrain("window", [Step<WaitForWindowOpenedTutorialAction>(w => w.targetKey = "shop_window"), Step<CountingStep>()]);
        brain.BeginTutorial(null);
        // The window is still closed, so stepping alone must not pass this step.
        s.Step(2);
        Assert.IsType<WaitForWindowOpenedTutorialAction>(s.Current);

        // The next step is current right after this call with no frame between, so the opening is
        // heard as it happens and not polled.
        window.Open();

        Assert.IsType<CountingStep>(s.Current);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ChildrenOfADisableIfCompletedStepShowOnlyWhileItsTutorialIsNotFinished(bool finished, bool shown)
    {
        using var s = new TutorialSandbox();
        Engine.Scenes.SceneObject? child = null;
        // The first step is built by a lambda of its own because a child must hang under it before
        // the tutorial runs.
        var brain = s.AddBrain("hint", [root =>
        {
            var step = Step<DisableIfTutorialCompleted>()(root);
            child = Engine.Ui.UiObjects.Create("Hint", step.Transform).SceneObject;
            return step;
        }, Step<CountingStep>()]);
        if (finished)
            brain.SetCompleted();

        // A trigger declines a finished tutorial, so the run is started directly to treat both
        // rows alike.
        brain.ProcessRunTutorial(null);

        // ActiveSelf is the child's own switch, so the step must act on the child itself and not
        // merely hide a parent.
        Assert.Equal(shown, child!.ActiveSelf);
    }
}
