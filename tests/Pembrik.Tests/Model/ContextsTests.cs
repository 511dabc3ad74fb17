/*
 * Checks the set of three contexts and the lookups built on it. SharedInstanceTests works on the
 * static instance and therefore sits in a collection that does not run in parallel, while
 * ContextsTests gives each test its own set. The id tests depend on call order: SubscribeId comes
 * before the entities are created, because ids are handed out at creation. The remaining tests
 * cover lookup by id and by scene node, component indices and the combat clock request.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Scenes;

namespace Pembrik.Tests.Model;

/// <summary>The only tests that touch the process-wide set; they run apart from everything else.</summary>
[CollectionDefinition(nameof(SharedContextsCollection), DisableParallelization = true)]
public sealed class SharedContextsCollection
{
}

[Collection(nameof(SharedContextsCollection))]
public class SharedInstanceTests
{
    [Fact]
    public void SharedInstanceIsMadeOnceUntilItIsCleared()
    {
        // Kept so that the finally block can put it back, even when an assertion fails, and later
        // tests find the instance they had.
        var before = Contexts.sharedInstance;
        try
        {
            // Assigning null clears the stored set, and the next read builds a new one.
            Contexts.sharedInstance = null!;
            var first = Contexts.sharedInstance;

            Assert.Same(first, Contexts.sharedInstance);

            Contexts.sharedInstance = null!;
            Assert.NotSame(first, Contexts.sharedInstance);
        }
        finally
        {
            Contexts.sharedInstance = before;
        }
    }
}

public class ContextsTests
{
    readonly Contexts _contexts = new();

    [Fact]
    public void AllContextsIsANewArrayInTheOrderGameInputMeta()
    {
        var all = _contexts.allContexts;

        Assert.NotSame(all, _contexts.allContexts);
        Assert.Equal(new IContext[] { _contexts.game, _contexts.input, _contexts.meta }, all);
        Assert.Equal(new[] { "Game", "Input", "Meta" }, all.Select(c => c.ToString()));
    }

    [Fact]
    public void GameAndInputEntitiesGetTheirCreationIndexAsIdMetaEntitiesNone()
    {
        _contexts.SubscribeId();

        var game = new[] { _contexts.game.CreateEntity(), _contexts.game.CreateEntity() };
        var input = _contexts.input.CreateEntity();
        var meta = _contexts.meta.CreateEntity();

        // Each context counts from 0 on its own, so a game entity and an input entity can both
        // have id 0. An id is unique only within its context.
        Assert.Equal(new[] { 0, 1 }, game.Select(e => e.id.value));
        Assert.Equal(0, input.id.value);
        Assert.Empty(meta.GetComponents());
    }

    [Fact]
    public void ResetEmptiesEveryContextAndRestartsCreationIndices()
    {
        _contexts.SubscribeId();
        _contexts.game.CreateEntity();
        _contexts.game.CreateEntity();
        _contexts.meta.CreateEntity().isMusicEnabled = true;

        _contexts.Reset();

        Assert.All(_contexts.allContexts, c => Assert.Equal(0, c.Count));
        // SubscribeId is not called again, so the id check below also shows that the subscription
        // survives Reset.
        var fresh = _contexts.game.CreateEntity();
        Assert.Equal(0, fresh.CreationIndex);
        Assert.Equal(0, fresh.id.value);
        Assert.Same(fresh, _contexts.game.GetEntityWithId(0));
    }

    [Fact]
    public void IdLookupFollowsReplaceAndDestroyAndStaysInItsContext()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddId(5);
        _contexts.input.CreateEntity().AddId(9);

        // Id 9 exists only in the input context, and the game index must not find it.
        Assert.Null(_contexts.game.GetEntityWithId(9));

        entity.ReplaceId(6);
        Assert.Null(_contexts.game.GetEntityWithId(5));
        Assert.Same(entity, _contexts.game.GetEntityWithId(6));

        entity.Destroy();
        Assert.Null(_contexts.game.GetEntityWithId(6));
        Assert.NotNull(_contexts.input.GetEntityWithId(9));
    }

    [Fact]
    public void SceneNodeLookupComparesByIdentityAndRefusesDuplicates()
    {
        var node = new SceneObject();
        var entity = _contexts.game.CreateEntity();
        entity.AddSceneNode(node);

        Assert.Same(entity, _contexts.game.GetEntityWithSceneNode(node));
        // A second node created the same way finds nothing, because the key is the object itself.
        Assert.Null(_contexts.game.GetEntityWithSceneNode(new SceneObject()));
        Assert.Throws<EcsException>(() => _contexts.game.CreateEntity().AddSceneNode(node));
    }

    [Fact]
    public void AContextWithoutTheIndexIsAnError()
    {
        // Meta entities carry no id component, so no index of that name is registered there, and
        // asking for it throws instead of returning null.
        Assert.Throws<EcsException>(() => _contexts.meta.GetEntityIndex(Contexts.Id));
    }

    [Fact]
    public void ComponentTypesMapToTheirIndexInEachContext()
    {
        // The same class has a different index in each context, so an index must not be carried
        // from one to the other. These numbers follow the component tables and change when rows
        // are renumbered.
        Assert.Equal(65, _contexts.game.IndexOfComponentType<GameEntity, IdComponent>());
        Assert.Equal(8, _contexts.input.IndexOfComponentType<InputEntity, IdComponent>());
        Assert.Equal(-1, _contexts.game.IndexOfComponentType<GameEntity, GameStateComponent>());
        // The result keeps the order of the argument and marks a type the context lacks with -1
        // instead of dropping it: scene node 62, swipe -1, timer 0.
        Assert.Equal(new[] { 62, -1, 0 }, _contexts.game.IndicesOfComponentTypes([typeof(SceneNodeComponent), typeof(SwipeComponent), typeof(TimerComponent)]));
        Assert.Empty(_contexts.meta.IndicesOfComponentTypes(Array.Empty<Type>()));
    }

    [Fact]
    public void CombatClockProgressRaisesTheRequestOnANewEntity()
    {
        var clock = _contexts.game.SetCombatClock(CombatClockState.PlayerSpin, CombatClockState.None);

        _contexts.game.combatClock.ProgressClock(_contexts);

        Assert.True(_contexts.game.isProgressCombatClockRequest);
        // The request needs an entity of its own, since its cleanup destroys the whole entity that
        // carries it and would otherwise take the clock along.
        Assert.NotSame(clock, _contexts.game.progressCombatClockRequestEntity);
    }
}
