/*
 * Checks that SaveComponentSystem keeps one component of a context mirrored in storage, using a
 * small subclass that watches the resource component under a test key. Each test changes entities,
 * or leaves them alone, runs Execute and then looks at two results: the stored object and
 * flagSaveRequest in the meta context, which asks for the actual save.
 */
using Pembrik.Features.Save;
using Pembrik.Tests.Common.Support;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Save;

public class SaveComponentSystemTests
{
    private const string Key = "pbk.test.resource";

    /// <summary>Keeps the game context's resource component under one key, as a game system would.</summary>
    private sealed class SaveResourceComponentSystem(Contexts contexts) : SaveComponentSystem<GameEntity>(contexts, contexts.game, Key)
    {
        /// <summary>
        /// The index tells the base class which component of the game context to watch and store.
        /// </summary>
        protected override int GetComponentIDX() => GameComponentsLookup.Resource;
    }

    private readonly Contexts _contexts = new();
    private readonly MemoryStorage _storage = new();
    private readonly SaveResourceComponentSystem _system;

    public SaveComponentSystemTests()
    {
        _system = SystemInjector.Inject(new SaveResourceComponentSystem(_contexts), _storage);
    }

    /// <summary>
    /// Null is the default passed in, so a null here means the key has no entry.
    /// </summary>
    private ResourceComponent? Stored => _storage.GetClassObject<ResourceComponent>(Key, null);

    [Fact]
    public void AnAddedComponentIsStoredAndASaveIsAskedFor()
    {
        var coins = _contexts.game.CreateEntity();
        coins.AddResource(new Resource(ResourceType.Coin, 5));

        _system.Execute();

        Assert.Same(coins.resource, Stored);
        Assert.True(_contexts.meta.flagSaveRequest);
    }

    [Fact]
    public void OfSeveralChangesTheFirstEntityThatStillHasTheComponentIsStored()
    {
        var first = _contexts.game.CreateEntity();
        first.AddResource(new Resource(ResourceType.Coin, 1));
        var second = _contexts.game.CreateEntity();
        second.AddResource(new Resource(ResourceType.Gem, 2));
        // The first entity changed too but no longer has the component when Execute runs, so it is
        // passed over and the gem is stored.
        first.RemoveResource();

        _system.Execute();

        Assert.Same(second.resource, Stored);
    }

    [Fact]
    public void RemovingTheLastComponentDeletesTheEntryAndStillAsksForASave()
    {
        var keys = _contexts.game.CreateEntity();
        keys.AddResource(new Resource(ResourceType.Key, 1));
        _system.Execute();
        // The first Execute has raised the flag already; without clearing it the last check would
        // pass even if the removal asked for nothing.
        _contexts.meta.flagSaveRequest = false;

        keys.Destroy();
        _system.Execute();

        Assert.Null(Stored);
        Assert.True(_contexts.meta.flagSaveRequest);
    }

    [Fact]
    public void NothingChangedStoresNothingAndAsksForNoSave()
    {
        // Without a change Execute must leave storage and flag untouched, so idle frames cause no
        // saves.
        _system.Execute();

        Assert.Null(Stored);
        Assert.False(_contexts.meta.flagSaveRequest);
    }
}
