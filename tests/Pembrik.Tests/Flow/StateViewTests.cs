/*
 * Places state-driven views in the interface scene of a booted game and checks that they open,
 * close and stop listening as the state, sub-state and result change. AddView builds and injects a
 * view. The tests then set a state, let the game settle and read the window's IsActive or the
 * object's ActiveSelf. A view's own fields have to be set in AddView's callback, which runs before
 * injection and before the object joins the scene. The last two tests cover a state button and the
 * timer that ends a won level.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Pause;
using Pembrik.Scenes;

namespace Pembrik.Tests.Flow;

/// <summary>State views added to the booted interface scene and injected by its container, as scene content is.</summary>
public class StateViewTests
{
    private static T AddView<T>(GameHarness game, string name, Action<T>? setUp = null) where T : Behaviour, new()
    {
        var scene = game.Host.Scenes.GetSceneByName(SceneNames.Interface)!;
        var holder = SceneObject.WithTransform<RectTransform>(name);
        holder.AddComponent<CanvasGroup>().SetActive(false);
        holder.AddComponent<global::Pembrik.Common.Gui.Windows.Window>();
        var view = holder.AddComponent<T>();
        setUp?.Invoke(view);
        // Injected before the holder joins the scene, so the view has its dependencies by the time
        // the step below runs it. The scene's first root object must carry the SceneContext, or
        // this line throws.
        scene.GetRootObjects()[0].GetComponent<SceneContext>()!.InjectGameObject(holder);
        scene.Add(holder);
        game.Host.Step();
        return view;
    }

    private sealed class CountingText : IRecomputedText
    {
        /// <summary>
        /// Counts the calls, so a test can tell one refresh on opening from a refresh at every
        /// change.
        /// </summary>
        public int Recomputed { get; private set; }

        public void Recompute() => Recomputed++;
    }

    [Fact]
    public void ASubStateWindowFollowsItsSubStateWithOrWithoutARewardText()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var text = new CountingText();
        // One window gets a reward text and the other leaves the field null, so both ways of
        // opening are run.
        var withText = AddView<GameSubStateWindow>(game, "Revive", v => { v.subState = GameSubState.Revive; v.rewardText = text; });
        var plain = AddView<GameSubStateWindow>(game, "Info", v => v.subState = GameSubState.InfoPopup);
        bool Open(Behaviour view) => view.GetComponent<global::Pembrik.Common.Gui.Windows.Window>()!.IsActive;

        game.GameState.SetSubState(GameSubState.InfoPopup);
        game.Settle();
        Assert.Equal((false, true), (Open(withText), Open(plain)));

        game.GameState.SetSubState(GameSubState.Revive);
        game.Settle();
        Assert.Equal((true, false), (Open(withText), Open(plain)));
        // This is the total since the view was added: neither the adding nor the change to
        // InfoPopup recomputed the text.
        Assert.Equal(1, text.Recomputed);

        // No sub-state is set here: the change of state alone has to close the window.
        game.GameState.SetState(GameState.Gameplay);
        game.Settle();
        Assert.False(Open(withText));
    }

    [Fact]
    public void AStateWindowLeavesClosingToItsGroupWhileAResultWindowClosesItself()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var state = AddView<GameStateWindow>(game, "Over", v => v.state = GameState.GameOver);
        var result = AddView<GameResultWindow>(game, "Won", v => v.result = GameResult.Success);
        bool Open(Behaviour view) => view.GetComponent<global::Pembrik.Common.Gui.Windows.Window>()!.IsActive;

        game.GameState.SetState(GameState.GameOver);
        game.GameState.SetGameResult(GameResult.Success);
        game.Settle();
        Assert.Equal((true, true), (Open(state), Open(result)));

        // Both values move away from what the windows wait for. Only the result window reacts,
        // while the state window, with no group here to close it, stays open.
        game.GameState.SetState(GameState.MainMenu);
        game.GameState.SetGameResult(GameResult.Failure);
        game.Settle();
        Assert.Equal((true, false), (Open(state), Open(result)));
    }

    [Fact]
    public void ADestroyedViewTakesItsListenerEntitiesWithIt()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        // AnyOf counts an entity once, however many of the three listener components it has.
        int Listeners() => game.Contexts.meta.GetGroup(MetaMatcher.AnyOf(MetaMatcher.AnyGameStateListener,
            MetaMatcher.AnyGameSubStateListener, MetaMatcher.AnyGameResultListener)).Count;
        // Into a run first: some views of the menu stop listening to the state once gameplay has begun.
        game.GameState.SetState(GameState.Gameplay);
        game.Settle();
        var before = Listeners();
        var views = new Behaviour[]
        {
            AddView<GameStateWindow>(game, "State", v => v.state = GameState.GameOver),
            AddView<GameResultWindow>(game, "Result", v => v.result = GameResult.Success),
            AddView<GameSubStateWindow>(game, "Sub-state", v => v.subState = GameSubState.Revive),
            AddView<EnableOnGameState>(game, "Enable", v => { v.toEnable = new SceneObject("shown"); v.states = [GameState.Gameplay]; }),
        };
        // Four views add five entities, so a view may own more than one, and all of them have to
        // go with it.
        Assert.Equal(before + 5, Listeners());

        foreach (var view in views)
            SceneObject.Destroy(view.SceneObject);
        game.Host.Step();
        // Raised after the views are gone, when a listener left behind would still be called.
        game.GameState.SetState(GameState.GameOver);
        game.Settle();

        Assert.Equal(before, Listeners());
    }

    [Fact]
    public void EnableOnGameStateFollowsAtOnceOrAppearsLateButHidesAtOnce()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var atOnce = new SceneObject("at once");
        var late = new SceneObject("late");
        AddView<EnableOnGameState>(game, "Follow", v => { v.toEnable = atOnce; v.states = [GameState.Gameplay]; });
        AddView<EnableOnGameState>(game, "Delayed", v => { v.toEnable = late; v.states = [GameState.Gameplay]; v.delay = 0.5f; });
        // Switched off by hand, so that only the view can have made it active later.
        late.SetActive(false);

        game.GameState.SetState(GameState.Gameplay);
        game.Settle();
        Assert.Equal((true, false), (atOnce.ActiveSelf, late.ActiveSelf));
        // At 60 frames a second, 40 frames last about 0.67 s, which is past the delay of 0.5 s.
        game.Host.Step(40);
        Assert.True(late.ActiveSelf);

        game.GameState.SetState(GameState.GameOver);
        game.Settle();
        Assert.Equal((false, false), (atOnce.ActiveSelf, late.ActiveSelf));
    }

    [Fact]
    public void StateButtonsRequestOnlyAChange()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var toMenu = AddView<GameStateButton>(game, "To menu", v => v.dstState = GameState.MainMenu);

        // The game is already in the button's target state, so the click must raise no request.
        // The group is read without settling first, because a physics step would consume a request
        // and hide it.
        toMenu.Click();

        Assert.Empty(game.Contexts.input.GetGroup(InputMatcher.GameStateChangeRequest).GetEntities());
    }

    [Fact]
    public void TheWinningTimerWaitsWhileThePlayerHasPaused()
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.GameState.RequestStateChange(GameState.Gameplay);
        game.Settle();
        var pause = game.CoreContainer.Resolve<PauseService>();

        // Console commands need the harness in development mode. This one starts the wait before
        // game over, which the pause then has to hold for all 300 frames.
        game.Setup.Console!.Execute("FinishLevel Success");
        pause.SetPause(true);
        game.Host.Step(300);
        Assert.Equal(GameState.Gameplay, game.State);

        pause.SetPause(false);
        game.StepUntil(() => game.State == GameState.GameOver, "game over after the pause");
        Assert.Equal(GameResult.Success, game.GameState.CurrentGameResult);
    }
}
