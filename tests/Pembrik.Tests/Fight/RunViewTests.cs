/*
 * Tries single views against working contexts and a state service, each view built onto a canvas
 * by the test that needs it. Fixture binds the contexts and states before it creates the UI, so
 * the views can have them injected. A test then either clicks a view, which acts at once, or
 * changes the contexts and calls Tell, since a listening view learns of a change only through the
 * event systems.
 */
using System.Numerics;
using Pembrik.Common.Storage;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Signals;
using Pembrik.Features.Waves;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Fight;

/// <summary>The small views of the run that no scene places: state buttons, the lost-health label, signal events.</summary>
public class RunViewTests
{
    private sealed class Fixture
    {
        private readonly Systems _events;

        /// <summary>
        /// Contexts is ready here because property initializers run before the constructor body.
        /// The build callback has run by the time this returns, which is why tests may use the
        /// views they assign inside it.
        /// </summary>
        public Fixture(Action<Transform> build)
        {
            var container = new DiContainer();
            container.BindInstance(Contexts);
            States = new GameStateService(Contexts, new MemoryStorage());
            container.BindInstance(States);
            _events = new Systems().Add(new GameEventSystems(Contexts)).Add(new MetaEventSystems(Contexts));
            Ui = new UiSceneFixture(container, (_, canvas) => build(canvas));
        }

        public Contexts Contexts { get; } = new();

        public GameStateService States { get; }

        public UiSceneFixture Ui { get; }

        /// <summary>Tells the listeners what changed, as the variable step's event features do.</summary>
        public void Tell()
        {
            _events.Execute();
            Ui.Step();
        }
    }

    /// <summary>
    /// Builds a clickable object: the image gets a 200 by 80 area for a click to hit, and the
    /// Button is in place before the tested component joins it.
    /// </summary>
    private static T Button<T>(Transform canvas, string name) where T : Component, new()
    {
        var image = UiObjects.Create<Image>(name, canvas);
        image.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 80));
        image.SceneObject.AddComponent<Button>();
        return image.SceneObject.AddComponent<T>();
    }

    /// <summary>
    /// The last two columns are the sub-states after the click. In the second row the target is
    /// already current, so the previous one stays None; in the third, leaving ItemPick records it
    /// as the previous one.
    /// </summary>
    [Theory]
    [InlineData(GameSubState.None, GameSubState.Revive, GameSubState.Revive, GameSubState.None)]
    [InlineData(GameSubState.Revive, GameSubState.Revive, GameSubState.Revive, GameSubState.None)]
    [InlineData(GameSubState.ItemPick, GameSubState.None, GameSubState.None, GameSubState.ItemPick)]
    public void ASubStateButtonSetsItsSubStateAtOnceUnlessItIsCurrent(GameSubState before, GameSubState target, GameSubState current, GameSubState previous)
    {
        GameSubStateButton button = null!;
        var game = new Fixture(canvas => button = Button<GameSubStateButton>(canvas, "Sub State"));
        button.dstSubState = target;
        // Setting None first gives a known previous sub-state before the starting one is entered.
        game.States.SetSubState(GameSubState.None);
        game.States.SetSubState(before);

        game.Ui.Click(button);

        Assert.Equal((current, previous), (game.States.CurrentSubState, game.States.PreviousSubState));
    }

    [Theory]
    [InlineData(true, GameResult.Success)]
    [InlineData(false, GameResult.Failure)]
    public void AResultButtonEndsTheRunWithItsResult(bool isSuccess, GameResult result)
    {
        GameResultButton button = null!;
        var game = new Fixture(canvas => button = Button<GameResultButton>(canvas, "Give Up"));
        button.isSuccess = isSuccess;
        game.States.SetState(GameState.Gameplay);

        game.Ui.Click(button);

        // Read straight after the click with no Tell between, so the button must change the state
        // and the result itself.
        Assert.Equal((GameState.GameOver, result), (game.States.CurrentState, game.States.CurrentGameResult));
    }

    [Fact]
    public void TheLostHealthLabelShowsHealthLostOfMaxFromTheMenuOnAndPopsAtAChange()
    {
        Label label = null!;
        var game = new Fixture(canvas =>
        {
            var holder = UiObjects.Create("Lost Health", canvas);
            label = UiObjects.Create<Label>("Text", holder);
            holder.SceneObject.AddComponent<PlayerHealthLabel>();
        });
        var player = game.Contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddMaxHealth(21);
        player.AddHealth(21);
        player.ReplaceHealth(15);
        game.Tell();
        // The health has already changed and been announced, but the label stays empty until the
        // menu is entered.
        Assert.Equal("", label.Text);

        game.States.SetState(GameState.MainMenu);
        game.Tell();
        // Health lost, not health left: 21 - 15 = 6, and after the next change 21 - 20 = 1.
        Assert.Equal("6/21", label.Text);

        player.ReplaceHealth(20);
        game.Tell();
        Assert.Equal("1/21", label.Text);
        // One step after the change the label is still enlarged, so the pop is caught under way.
        Assert.True(label.Transform.LocalScale.X > 1f, "the label did not pop at the change");
    }

    [Fact]
    public void ASignalEventRaisesEachOfItsSignalsInOrderOnAnEntityOfItsOwn()
    {
        SignalEvent signals = null!;
        var game = new Fixture(canvas => signals = UiObjects.Create("Signals", canvas).SceneObject.AddComponent<SignalEvent>());
        var (open, close) = (new Signal { name = "Open" }, new Signal { name = "Close" });
        // The repeated signal must give a second entity and not be merged with the first.
        signals.signals = [open, close, open];

        signals.Signal();

        // Sorted by creation index, because the order in which a context lists its entities is not
        // the order under test. The filter passes over other meta entities.
        var raised = game.Contexts.meta.GetEntities().Where(e => e.hasSignal).OrderBy(e => e.CreationIndex).ToList();
        Assert.Equal([open, close, open], raised.Select(e => e.signal.value));
    }
}
