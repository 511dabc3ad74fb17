/*
 * Follows entities through a context: creation, destruction, waiting while someone still holds
 * them, and reuse. A destroyed entity goes to the reusable pool only when its last hold is
 * released; until then it is counted as retained. Creation indexes rise with each creation, even
 * when an object is reused. The remaining tests cover reset, named entity indexes, component pools
 * and the check on the context's description.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class ContextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void ResetDestroysEverythingAndRestartsTheCreationIndex(int start)
    {
        var context = NewContext(startCreationIndex: start);
        var group = context.GetGroup(AllOf(Health));
        context.CreateEntity().AddHealth(1);
        context.CreateEntity().AddHealth(2);
        // The first entity gets the start index itself, so with 5 the two are numbered 5 and 6.
        Assert.Equal(start + 1, context.GetEntities().Max(e => e.CreationIndex));

        context.Reset();

        Assert.Equal(0, context.Count);
        Assert.Equal(0, group.Count);
        var next = context.CreateEntity();
        Assert.Equal(start, next.CreationIndex);

        // Groups survive a reset and keep following changes.
        next.AddHealth(3);
        // The group was fetched before the reset, so the same object must pick up the new entity.
        Assert.Same(next, group.GetSingleEntity());
    }

    [Fact]
    public void CreatedEntityIsToldBeforeItIsReturnedAndToStringIsTheName()
    {
        var context = NewContext();
        TestEntity? told = null;
        context.OnEntityCreated += (c, e) =>
        {
            Assert.Same(context, c);
            told = (TestEntity)e;
            // The entity already belongs to the context when the event fires, so handlers may look
            // it up.
            Assert.True(context.HasEntity(told));
        };

        var entity = context.CreateEntity();

        Assert.Same(entity, told);
        Assert.Equal("Test", context.ToString());
        // The single hold is the context's own.
        Assert.Equal(1, entity.RetainCount);
    }

    [Fact]
    public void DestroyedEntityIsReusedOnceReleasedWithTheNextCreationIndex()
    {
        var context = NewContext();
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        var events = new List<string>();
        context.OnEntityWillBeDestroyed += (_, _) => events.Add("will");
        context.OnEntityDestroyed += (_, _) => events.Add("destroyed");

        entity.Destroy();

        Assert.Equal(["will", "destroyed"], events);
        Assert.False(context.HasEntity(entity));
        Assert.Equal(1, context.ReusableEntitiesCount);
        var reused = context.CreateEntity();
        Assert.Same(entity, reused);
        // The first life had index 0, so the index tells two lives of one object apart.
        Assert.Equal(1, reused.CreationIndex);
        Assert.True(reused.IsEnabled);
        Assert.False(reused.HasComponent(Health));
    }

    [Fact]
    public void DestroyedEntityStillHeldIsNotReusedUntilItsLastOwnerLetsGo()
    {
        var context = NewContext();
        var entity = context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);

        entity.Destroy();

        // Destroyed but still held, the entity is counted as retained instead of reusable.
        Assert.Equal(1, context.RetainedEntitiesCount);
        Assert.NotSame(entity, context.CreateEntity());

        // This release, not Destroy, makes the entity available for reuse.
        entity.Release(owner);

        Assert.Equal(0, context.RetainedEntitiesCount);
        Assert.Same(entity, context.CreateEntity());
    }

    [Fact]
    public void ReleasingALiveEntityCompletelyIsAnError()
    {
        var context = NewContext(safe: false);
        var entity = context.CreateEntity();

        // The context's hold is the only one on a new entity, so releasing it would leave a living
        // entity with a count of zero.
        Assert.Throws<EcsException>(() => entity.Release(context));
    }

    [Fact]
    public void DestroyAllEntitiesDestroysEachOneOnce()
    {
        var context = NewContext();
        var a = context.CreateEntity();
        var b = context.CreateEntity();
        a.AddHealth(1);

        // A handler that destroys another entity must not make the sweep destroy it twice.
        a.OnComponentRemoved += (_, _, _) => b.Destroy();
        // Destroying a removes its Health, which runs the handler and destroys b in the middle of
        // the sweep.
        context.DestroyAllEntities();

        Assert.Equal(0, context.Count);
        Assert.False(a.IsEnabled);
        Assert.False(b.IsEnabled);
        // Two rather than three: an entity pooled twice could be handed out as two different
        // entities.
        Assert.Equal(2, context.ReusableEntitiesCount);
    }

    [Fact]
    public void EntityIndexesAreRegisteredByUniqueName()
    {
        var context = NewContext();
        // The key comes from the component passed in, if there is one, and is read from the entity
        // otherwise.
        var index = new PrimaryEntityIndex<TestEntity, int>("Id", context.GetGroup(AllOf(Id)), static (e, c) => ((IdComponent)(c ?? e.GetComponent(Id))).value);
        context.AddEntityIndex(index);

        Assert.Same(index, context.GetEntityIndex("Id"));
        // Even the same index object is refused a second time, because the name is already taken.
        var duplicate = Assert.Throws<EcsException>(() => context.AddEntityIndex(index));
        Assert.Contains("'Id'", duplicate.Reason);
        var missing = Assert.Throws<EcsException>(() => context.GetEntityIndex("Collider"));
        Assert.Contains("'Collider'", missing.Reason);
    }

    [Fact]
    public void ClearingPoolsDropsSpareInstances()
    {
        var context = NewContext();
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        // Removing a component puts its instance into the pool for that component's index.
        entity.RemoveComponent(Health);
        entity.AddComponent(Position, new PositionComponent());
        entity.RemoveComponent(Position);

        context.ClearComponentPool(Health);
        Assert.Empty(context.ComponentPools[Health]);
        // Clearing one pool must leave the others filled.
        Assert.Single(context.ComponentPools[Position]);

        context.ClearComponentPools();
        Assert.Empty(context.ComponentPools[Position]);
    }

    [Fact]
    public void ContextDescriptionMustNameEveryComponent()
    {
        // Three components are declared but only one name and one type are given, so the
        // constructor must refuse.
        Assert.Throws<EcsException>(() => new Context<TestEntity>(
            3, 0, new ContextInfo("Bad", ["A"], [typeof(HealthComponent)]), static e => new SafeAerc(e), static () => new TestEntity()));
    }
}
