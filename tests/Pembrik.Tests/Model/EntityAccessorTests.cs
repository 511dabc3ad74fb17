/*
 * Checks the accessors that entities offer for their components: values, flags and listener lists.
 * Value components are pooled, so an instance can come back with new contents, while a flag uses
 * one instance for all entities. Listener accessors edit a list inside a component and report each
 * edit as a replacement. Several tests count component events, because an accessor can leave the
 * right value behind and still raise too many events or too few.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Tests.Model;

public class EntityAccessorTests
{
    readonly GameContext _game = new();

    [Fact]
    public void ReplaceAddsWhenAbsentAndPoolsTheOldInstance()
    {
        var entity = _game.CreateEntity();

        // With no health present, Replace acts as Add. The second call puts 7 into another
        // instance and returns the one holding 5 to the pool.
        entity.ReplaceHealth(5);
        var first = entity.health;
        entity.ReplaceHealth(7);

        Assert.Equal(7, entity.health.value);
        Assert.NotSame(first, entity.health);
        Assert.Contains(first, entity.GetComponentPool(GameComponentsLookup.Health));
    }

    [Fact]
    public void AddAfterRemoveReusesTheInstanceAndOverwritesEveryField()
    {
        var entity = _game.CreateEntity();
        entity.AddBonusPoints(4, true, 2, true);
        var instance = entity.bonusPoints;

        entity.RemoveBonusPoints();
        // Each argument differs from the earlier one, so a field that Add forgot to write would
        // still show its old value, such as 4 or true.
        entity.AddBonusPoints(0, false, 0, false);

        Assert.Same(instance, entity.bonusPoints);
        Assert.Equal((0, false, 0, false), (instance.value, instance.allowAnimation, instance.lastBonus, instance.multiplied));
    }

    [Fact]
    public void AccessorMisuseIsTheFrameworksError()
    {
        var entity = _game.CreateEntity();

        Assert.Throws<EcsException>(() => entity.health);
        Assert.Throws<EcsException>(() => entity.RemoveHealth());
        entity.AddHealth(1);
        Assert.Throws<EcsException>(() => entity.AddHealth(2));
    }

    [Fact]
    public void FlagsShareOneInstanceAndChangeOnlyWhenTheStateChanges()
    {
        var first = _game.CreateEntity();
        var second = _game.CreateEntity();
        var changes = 0;
        // Only the first entity is watched, so the assignments to the second do not enter the
        // count.
        first.OnComponentAdded += (_, _, _) => changes++;
        first.OnComponentRemoved += (_, _, _) => changes++;

        first.isEnemy = true;
        first.isEnemy = true;
        second.isEnemy = true;
        second.isCell = false;

        // Three assignments of true raise one counted event: the repeat on the first entity
        // changes nothing, and the second entity is not watched.
        Assert.Equal(1, changes);
        Assert.Same(first.GetComponent(GameComponentsLookup.Enemy), second.GetComponent(GameComponentsLookup.Enemy));
        Assert.False(second.isCell);

        first.isEnemy = false;
        first.isEnemy = false;

        Assert.Equal(2, changes);
        Assert.False(first.isEnemy);
        // Setting false twice returns the shared instance to the pool once; a duplicate there
        // would show up as a second entry.
        Assert.Single(first.GetComponentPool(GameComponentsLookup.Enemy));
    }

    sealed class HealthListener : IHealthListener
    {
        public void OnHealth(GameEntity entity, int value)
        {
        }
    }

    [Fact]
    public void AddingListenersKeepsOneListAndCountsAsAChange()
    {
        var entity = _game.CreateEntity();
        var listener = new HealthListener();
        var replaced = 0;
        entity.OnComponentReplaced += (_, _, _, _) => replaced++;

        entity.AddHealthListener(listener);
        var list = entity.healthListener.value;
        // Adding the same listener again does not filter duplicates. The list object stays the
        // same but now has two entries, and this call raises the one replacement counted below;
        // the first add raised an added event instead.
        entity.AddHealthListener(listener);

        Assert.Same(list, entity.healthListener.value);
        Assert.Equal(new IHealthListener[] { listener, listener }, list);
        Assert.Equal(1, replaced);

        entity.RemoveHealthListener(listener);

        // Only one of the two equal entries is removed, and the component stays because the list
        // is not empty.
        Assert.Single(list);
        Assert.Equal(2, replaced);
    }

    /// <summary>
    /// The list is empty after the removal in both cases; the flag alone decides whether the
    /// component goes with it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void RemovingTheLastListenerRemovesTheComponentOnlyWhenAsked(bool removeWhenEmpty, bool componentStays)
    {
        var entity = _game.CreateEntity();
        var listener = new HealthListener();
        entity.AddHealthListener(listener);

        entity.RemoveHealthListener(listener, removeWhenEmpty);

        Assert.Equal(componentStays, entity.hasHealthListener);
    }

    [Fact]
    public void RemovingAnAbsentListenerStillReplacesUnlessTheEmptyListGoes()
    {
        var entity = _game.CreateEntity();
        entity.AddHealthListener(new HealthListener());
        var replaced = 0;
        entity.OnComponentReplaced += (_, _, _, _) => replaced++;

        // This listener was never added. The list still has its one entry, so the component stays
        // and a replacement is raised although nothing was taken out.
        entity.RemoveHealthListener(new HealthListener());
        Assert.Equal(1, replaced);

        // With an empty list in place, removing an unknown listener drops the component, which
        // also shows that removal when empty is the default.
        entity.ReplaceHealthListener(new List<IHealthListener>());
        entity.RemoveHealthListener(new HealthListener());
        Assert.False(entity.hasHealthListener);
    }

    [Fact]
    public void SharedInterfacesReachTheSameComponentInEveryContext()
    {
        var contexts = new Contexts();
        IIdEntity[] entities = [contexts.game.CreateEntity(), contexts.input.CreateEntity()];

        foreach (var entity in entities)
        {
            // Neither entity has an id yet, so Replace adds one through the interface, without the
            // caller knowing the context.
            entity.ReplaceId(42);
            Assert.Equal(42, entity.id.value);
        }

        IResourceEntity meta = contexts.meta.CreateEntity();
        meta.AddResource(new Resource(ResourceType.Gem, 3));
        Assert.True(((MetaEntity)meta).hasResource);
        Assert.IsAssignableFrom<IPositionEntity>(contexts.input.CreateEntity());
        Assert.IsAssignableFrom<IPreviousPositionEntity>(contexts.game.CreateEntity());
    }
}
