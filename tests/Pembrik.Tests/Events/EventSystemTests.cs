/*
 * Checks what listeners hear when components change: how often, in which order and with which
 * values. Each test registers Recorders on holder entities, changes components, calls Execute on
 * the combined event systems and compares the shared log. Changes are gathered until Execute, so
 * the place of that call between changes decides what is told. Log entries contain creation
 * indices, so the order in which a test creates entities is part of its expected result.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;

namespace Pembrik.Tests.Events;

public class EventSystemTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the contexts, the log and the
    /// creation indices start afresh.
    /// </summary>
    readonly Contexts _contexts = new();
    readonly List<string> _log = [];
    readonly Systems _events;

    public EventSystemTests()
    {
        // Game events are added first and so run first; GameEventsAreToldBeforeMetaEvents relies
        // on it.
        _events = new Systems().Add(new GameEventSystems(_contexts)).Add(new MetaEventSystems(_contexts));
    }

    /// <summary>
    /// Puts one recorder on three events through a single new holder. Called first in a test, it
    /// takes index 0 in the game context, so the next game entity logs as 1.
    /// </summary>
    Recorder Listen(string name)
    {
        var recorder = new Recorder(name, _log);
        var holder = _contexts.game.CreateEntity();
        holder.AddAnyHealthListener(recorder);
        holder.AddAnyPausedListener(recorder);
        holder.AddAnyPausedRemovedListener(recorder);
        return recorder;
    }

    [Fact]
    public void SeveralChangesBeforeTheRunAreToldOnceWithTheCurrentValues()
    {
        Listen("a");
        var entity = _contexts.game.CreateEntity();
        var own = new Recorder("own", _log);
        entity.AddHealthListener(own);

        entity.AddHealth(1);
        entity.ReplaceHealth(2);
        entity.ReplaceHealth(3);
        _events.Execute();
        // Replacing a value with an equal one still counts as a change, so both listeners hear 3 a
        // second time.
        entity.ReplaceHealth(3);
        _events.Execute();

        Assert.Equal(["a:AnyHealth 1=3", "own:Health 1=3", "a:AnyHealth 1=3", "own:Health 1=3"], _log);
    }

    [Fact]
    public void SettingAFlagThatIsSetIsNoChange()
    {
        Listen("a");
        _contexts.game.isPaused = true;
        _events.Execute();
        // The flag is set again through its entity instead of the context; neither way may raise a
        // second event.
        _contexts.game.pausedEntity!.isPaused = true;
        _events.Execute();

        Assert.Equal(["a:AnyPaused 1"], _log);
    }

    [Fact]
    public void AddedThenRemovedBeforeTheRunTellsOnlyTheRemoval()
    {
        Listen("a");
        _contexts.game.isPaused = true;
        _contexts.game.isPaused = false;
        _events.Execute();

        // By the time of the run the flag is gone, so the pending addition has nothing to tell.
        // The removal still names entity 1.
        Assert.Equal(["a:AnyPausedRemoved 1"], _log);
    }

    [Fact]
    public void PauseDestroyedAndRaisedAgainTellsTheNewEntityThenTheRemoval()
    {
        Listen("a");
        _contexts.game.isPaused = true;
        _events.Execute();
        _log.Clear();

        // Lowering the flag destroys entity 1 and raising it makes entity 2. AnyPaused comes
        // before AnyPausedRemoved in the system order, so the newer change is told first.
        _contexts.game.isPaused = false;
        _contexts.game.isPaused = true;
        _events.Execute();

        // The destroyed entity stays held by the collector, so the new flag lands on a new entity.
        Assert.Equal(["a:AnyPaused 2", "a:AnyPausedRemoved 1"], _log);
    }

    [Fact]
    public void AListenerAddedTwiceIsCalledTwiceInListOrder()
    {
        var holder = _contexts.game.CreateEntity();
        var a = new Recorder("a", _log);
        holder.AddAnyHealthListener(a);
        holder.AddAnyHealthListener(new Recorder("b", _log));
        holder.AddAnyHealthListener(a);

        _contexts.game.CreateEntity().AddHealth(4);
        _events.Execute();

        Assert.Equal(["a:AnyHealth 1=4", "b:AnyHealth 1=4", "a:AnyHealth 1=4"], _log);
    }

    [Fact]
    public void ReleasingDuringADispatchDoesNotChangeThatDispatch()
    {
        var holder = _contexts.game.CreateEntity();
        var a = new Recorder("a", _log);
        var b = new Recorder("b", _log);
        holder.AddAnyHealthListener(a);
        holder.AddAnyHealthListener(b);
        // The removal happens while a is being told, before b's turn; b must still be called in
        // this round.
        a.During = () => holder.RemoveAnyHealthListener(b);

        _contexts.game.CreateEntity().AddHealth(1);
        _events.Execute();

        Assert.Equal(["a:AnyHealth 1=1", "b:AnyHealth 1=1"], _log);
    }

    [Fact]
    public void AHolderThatLostItsListenersBeforeItsTurnIsSkipped()
    {
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();
        // Whichever holder is visited first destroys the other, so exactly one is told.
        first.AddAnyHealthListener(new Recorder("a", _log) { During = () => second.Destroy() });
        second.AddAnyHealthListener(new Recorder("b", _log) { During = () => first.Destroy() });

        _contexts.game.CreateEntity().AddHealth(1);
        _events.Execute();

        // Which one is told depends on the visiting order, so only the count is checked. Unlike a
        // listener released during a dispatch, a destroyed holder drops out at once.
        Assert.Single(_log);
    }

    [Fact]
    public void EntityEventsTellOnlyTheirOwnEntityAndNotItsDestruction()
    {
        var item = new CellItemConfig { displayName = "Cherry" };
        var cell = _contexts.game.CreateEntity();
        var other = _contexts.game.CreateEntity();
        cell.AddCellItemListener(new Recorder("cell", _log));
        cell.AddCellItemRemovedListener(new Recorder("cell", _log));

        cell.AddCellItem(item, other);
        // The other entity gets an item too, but the recorders sit on cell, so this must leave no
        // entry.
        other.AddCellItem(item, cell);
        _events.Execute();
        cell.RemoveCellItem();
        _events.Execute();
        cell.AddCellItem(item, other);
        _events.Execute();
        // The item goes away with its entity here, and that must not be told as a removal: the log
        // ends with the second addition.
        cell.Destroy();
        _events.Execute();

        Assert.Equal(["cell:CellItem Cherry", "cell:CellItemRemoved 0", "cell:CellItem Cherry"], _log);
    }

    /// <summary>
    /// In the meta order, game state comes before stored resources. The state listener's change is
    /// therefore picked up further down the same run, while the resource listener's change reaches
    /// a system that has already had its turn and waits for the next Execute.
    /// </summary>
    [Fact]
    public void ALaterEventChangedByAListenerIsToldInTheSameRunAnEarlierOneNextRun()
    {
        var holder = _contexts.meta.CreateEntity();
        var state = new Recorder("state", _log);
        var stored = new Recorder("stored", _log);
        holder.AddAnyGameStateListener(state);
        holder.AddAnyStoredResourcesListener(stored);
        var coins = new Dictionary<ResourceType, int> { [ResourceType.Coin] = 1 };
        state.During = () => _contexts.meta.ReplaceStoredResources(coins);
        stored.During = () =>
        {
            // Both actions are cleared first; otherwise the two listeners would go on triggering
            // each other in every later run.
            stored.During = null;
            state.During = null;
            _contexts.meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
        };

        _contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.None);
        _events.Execute();
        Assert.Equal(["state:AnyGameState Gameplay", "stored:AnyStoredResources 1"], _log);

        _events.Execute();
        Assert.Equal("state:AnyGameState GameOver", _log[^1]);
    }

    [Fact]
    public void GameEventsAreToldBeforeMetaEvents()
    {
        var holder = _contexts.meta.CreateEntity();
        holder.AddAnyGameStateListener(new Recorder("state", _log));
        Listen("health");

        // The meta change is made first on purpose, so the expected log can only come from the
        // order of the systems.
        _contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.None);
        _contexts.game.CreateEntity().AddHealth(1);
        _events.Execute();

        Assert.Equal(["health:AnyHealth 1=1", "state:AnyGameState Gameplay"], _log);
    }
}
