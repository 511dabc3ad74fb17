/*
 * Boots the whole game in a sandbox and checks tutorial screens frame by frame: a typing text that
 * blocks clicks, a menu part hidden until its tutorial starts, and a marker that looks up its
 * target. Each test makes its own sandbox, adds brains and views to the interface scene, calls
 * BeginTutorial and steps frames before it reads the outcome. The two typing tests share the brain
 * from TypingTutorial, whose last step is a CountingStep: seeing it as Current is the proof that
 * the wait for a click has ended.
 */
using Pembrik.Common.Util;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Onboarding;
using static Pembrik.Tests.Onboarding.TutorialSandbox;

namespace Pembrik.Tests.Onboarding;

/// <summary>The tutorial's screens on the booted game: typing texts, the click block, held-back menu parts, markers.</summary>
public class TutorialViewTests
{
    /// <summary>A brain that shows a typing text on a screen of its own and then waits for a click.</summary>
    private static (TutorialBrain Brain, TapToContinueTutorialText Text, CanvasGroup Screen) TypingTutorial(TutorialSandbox s, float inputDelay)
    {
        // Both locals are filled in when AddBrain runs the first builder, and the second builder
        // reads screen only when it is invoked. The builders run in list order, so putting the
        // ShowUI step first would hand it a null screen.
        CanvasGroup? screen = null;
        TapToContinueTutorialText? typing = null;
        var brain = s.AddBrain("typing",
        [
            root =>
            {
                // The screen lives under the brain's interface root, beside the steps; built first so the steps can name it.
                var ui = root.Parent!.GetChild(1);
                // Child 1 is the UI root only because AddBrain creates "Steps" before "UI" under
                // the holder.
                var screenObject = UiObjects.Create("Screen", ui);
                screen = screenObject.SceneObject.AddComponent<CanvasGroup>();
                var label = UiObjects.Create<Label>("Text", screenObject);
                label.Text = "Spin the board to deal your items.";
                typing = screenObject.SceneObject.AddComponent<TapToContinueTutorialText>();
                (typing.textLabel, typing.inputDelay, typing.animationSpeed) = (label, inputDelay, 20f);
                // Time is frozen from the first step on, so the fade and the typing can finish
                // only if they do not depend on scaled time.
                return Step<SetTimeScaleTutorialAction>(t => t.scale = 0f)(root);
            },
            root => Step<ShowUITutorialAction>(u => u.ui = screen)(root),
            Step<WaitForClickTutorialAction>(),
            Step<CountingStep>(),
        ]);
        return (brain, typing!, screen!);
    }

    /// <summary>
    /// The short delay of 0.05 has to be over within the eight frames stepped before the first
    /// click, or that tap would be ignored.
    /// </summary>
    [Fact]
    public void ATapWhileTheTextTypesFinishesItWithoutMovingOnAndTheNextClickMovesOn()
    {
        using var s = new TutorialSandbox();
        var (brain, text, screen) = TypingTutorial(s, inputDelay: 0.05f);
        brain.BeginTutorial(null);
        s.Step(8);
        Assert.IsType<WaitForClickTutorialAction>(s.Current);
        Assert.True(s.Contexts.input.isTutorialClickBlocked && text.IsTyping);
        Assert.True(screen.BlocksRaycasts && screen.Alpha > 0f, "the screen fades in with the game frozen");

        // This tap is used up by ending the typing and lifting the block; the wait step stays
        // current until a second click.
        s.Click();
        Assert.False(text.IsTyping);
        Assert.False(s.Contexts.input.isTutorialClickBlocked);
        Assert.IsType<WaitForClickTutorialAction>(s.Current);

        s.Click();
        Assert.IsType<CountingStep>(s.Current);
    }

    /// <summary>
    /// A delay of 10 outlasts the typing, so the tap cannot shorten it and the block has to end by
    /// itself.
    /// </summary>
    [Fact]
    public void ATapBeforeTheInputDelayIsIgnoredAndTheBlockEndsWithTheTypingEvenWithTheGameFrozen()
    {
        using var s = new TutorialSandbox();
        var (brain, text, _) = TypingTutorial(s, inputDelay: 10f);
        brain.BeginTutorial(null);
        s.Step(8);

        s.Click();
        Assert.True(text.IsTyping, "too early to cut the typing short");
        s.Game.StepUntil(() => !s.Contexts.input.isTutorialClickBlocked, "the end of the typing", 180);
        // The scale is still 0 here, which shows the typing ended without game time moving.
        Assert.Equal(0f, s.Game.Host.Runtime.Time.TimeScale);
        s.Click();
        Assert.IsType<CountingStep>(s.Current);
    }

    [Fact]
    public void APartHeldBackForATutorialShowsWhenItStartsAndOnEveryVisitOnceItIsFinished()
    {
        using var s = new TutorialSandbox();
        var brain = s.AddBrain("shop_intro", [Step<WaitForTouchTutorialAction>()]);
        // The key is set before AddView puts the object into the scene, so the view already has it
        // when it first appears.
        var shop = s.AddView<DisableUIBeforeOnboarding>("Shop Button", v => v._onboardingUniqueKey = "shop_intro");
        void Visit(GameState state)
        {
            s.Game.GameState.SetState(state);
            s.Step(3);
        }

        Visit(GameState.Gameplay);
        Visit(GameState.MainMenu);
        Assert.False(shop.IsVisible, "hidden before its tutorial ever ran");

        // The game is in the main menu at this point, so the brain has to be allowed to run in
        // that state before it is started.
        brain.multiGameStateTutorial = true;
        brain.doNotCancelOnStates.Add(GameState.MainMenu);
        brain.BeginTutorial(null);
        s.Step(2);
        Assert.True(shop.IsVisible, "shown as its tutorial starts");
        // The click completes the brain's only step, which finishes the tutorial; the visits below
        // rely on that.
        s.Click();

        Visit(GameState.Gameplay);
        Visit(GameState.MainMenu);
        Assert.True(shop.IsVisible, "shown on a later visit, the tutorial being finished");
    }

    [Fact]
    public void AWorldMarkerFindsItsTargetAtEachStepAndKeepsOneListenerAcrossVisitsToGameplay()
    {
        using var s = new TutorialSandbox();
        var target = s.AddView<TutorialTarget>("Enemy", t => t.key = "enemy");
        var marker = s.AddView<FollowTutorialTargetWidget>("Marker", w => w.targetKey = "enemy");
        var brain = s.AddBrain("marker", [Step<WaitForTouchTutorialAction>(), Step<WaitForTouchTutorialAction>()]);
        // Gameplay is entered twice, so a marker that registered anew on each entry would be
        // listed by more than one entity.
        foreach (var state in new[] { GameState.Gameplay, GameState.MainMenu, GameState.Gameplay })
        {
            s.Game.GameState.SetState(state);
            s.Step(3);
        }

        Assert.Single(s.Contexts.game.GetEntities(), e => e.hasAnyCurrentTutorialActionListener
            && e.anyCurrentTutorialActionListener.value.Contains(marker));
        brain.multiGameStateTutorial = true;
        brain.doNotCancelOnStates.Add(GameState.Gameplay);
        brain.BeginTutorial(null);
        s.Step(2);
        // Marker and target are tied together only by the shared key "enemy".
        Assert.Same(target, marker.Target);
    }
}
