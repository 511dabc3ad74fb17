/*
 * Checks how one entity adds, replaces, removes and reads its components, and what its events and
 * the component pools show of it. Most tests create an entity in a context of their own, change it
 * through the fixture's helpers and compare instances by reference, because pooling is visible
 * only in which object comes back. The last tests destroy the entity or misuse it, and check the
 * removal events or the exception's text.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class EntityComponentTests
{
    /// <summary>
    /// The first replace finds an empty slot, so it raises only the added event and pools nothing.
    /// The second finds 10, raises replaced with (10, 20) and puts the old instance in the pool.
    /// </summary>
    [Fact]
    public void ReplaceAddsWhenAbsentAndPoolsTheOldInstanceWhenPresent()
    {
        var context = NewContext();
        var entity = context.CreateEntity();
        var added = new List<int>();
        var replaced = new List<(int Old, int New)>();
        entity.OnComponentAdded += (_, _, c) => added.Add(((HealthComponent)c).value);
        entity.OnComponentReplaced += (_, _, o, n) => replaced.Add((((HealthComponent)o).value, ((HealthComponent)n).value));

        entity.ReplaceHealth(10);
        Assert.Equal([10], added);
        Assert.Empty(replaced);
        Assert.Empty(entity.GetComponentPool(Health));

        // Kept before the second replace, since afterwards the entity no longer gives out this
        // object.
        var first = entity.GetComponent(Health);
        entity.ReplaceHealth(20);
        Assert.Equal(20, entity.HealthOf());
        Assert.Equal([(10, 20)], replaced);
        Assert.Same(first, Assert.Single(entity.GetComponentPool(Health)));
    }

    /// <summary>
    /// A pooled component is not reset: 7 is still there when the instance comes back, so whoever
    /// takes one must write its fields.
    /// </summary>
    [Fact]
    public void AddAfterRemoveReusesTheRemovedInstanceAndKeepsItsFieldsUntilWritten()
    {
        var entity = NewContext().CreateEntity();
        entity.AddHealth(7);
        var instance = entity.GetComponent(Health);
        entity.RemoveComponent(Health);

        var reused = entity.CreateComponent<HealthComponent>(Health);
        Assert.Same(instance, reused);
        Assert.Equal(7, reused.value);
        // The generic call above took the only pooled instance, so the calls by type find an empty
        // pool and make new objects.
        Assert.IsType<HealthComponent>(entity.CreateComponent(Health, typeof(HealthComponent)));
        Assert.NotSame(instance, entity.CreateComponent(Health, typeof(HealthComponent)));

        reused.value = 9;
        entity.AddComponent(Health, reused);
        Assert.Equal(9, entity.HealthOf());
    }

    /// <summary>
    /// The component removed from one entity serves the next add on another, so a reference kept
    /// after removal may come to show another entity's values.
    /// </summary>
    [Fact]
    public void PoolsAreSharedByTheEntitiesOfOneContext()
    {
        var context = NewContext();
        var a = context.CreateEntity();
        var b = context.CreateEntity();
        a.AddHealth(1);
        var instance = a.GetComponent(Health);
        a.RemoveComponent(Health);

        b.AddHealth(2);
        Assert.Same(instance, b.GetComponent(Health));
    }

    [Fact]
    public void ReplacingWithTheSameInstanceTellsTheChangeButDoesNotPoolIt()
    {
        var entity = NewContext().CreateEntity();
        entity.AddHealth(1);
        var instance = (HealthComponent)entity.GetComponent(Health);
        var replacements = 0;
        // Counts 1 for the same instance on both sides and 100 otherwise, so a total of 1 proves
        // one event with equal references.
        entity.OnComponentReplaced += (_, _, o, n) => replacements += ReferenceEquals(o, n) ? 1 : 100;

        instance.value = 5;
        entity.ReplaceComponent(Health, instance);

        Assert.Equal(1, replacements);
        // Pooling the instance here would let a later create hand out an object the entity still
        // uses.
        Assert.Empty(entity.GetComponentPool(Health));
        Assert.Equal(5, entity.HealthOf());
    }

    /// <summary>
    /// Null means removal: no event on an empty slot, one removal event on a filled one.
    /// </summary>
    [Fact]
    public void ReplaceWithNullRemovesAndOnAbsentComponentDoesNothing()
    {
        var entity = NewContext().CreateEntity();
        var removed = 0;
        entity.OnComponentRemoved += (_, _, _) => removed++;

        entity.ReplaceComponent(Health, null);
        Assert.Equal(0, removed);

        entity.AddHealth(3);
        entity.ReplaceComponent(Health, null);
        Assert.Equal(1, removed);
        Assert.False(entity.HasComponent(Health));
    }

    [Fact]
    public void ComponentQueriesFollowChanges()
    {
        var entity = NewContext().CreateEntity();
        entity.AddHealth(1);
        entity.AddFlag(Player);
        var before = entity.GetComponents();
        // The array is cached while the components stay the same; the removal below must make the
        // entity build a new one.
        Assert.Same(before, entity.GetComponents());
        Assert.Equal([Health, Player], entity.GetComponentIndices());
        // HasComponents needs all the given indices and HasAnyComponent needs one, hence the
        // differing results for lists that share an index with the entity.
        Assert.True(entity.HasComponents([Health, Player]));
        Assert.False(entity.HasComponents([Health, Position]));
        Assert.True(entity.HasAnyComponent([Position, Player]));
        Assert.False(entity.HasAnyComponent([Position, Key]));

        entity.RemoveComponent(Player);
        Assert.Equal([Health], entity.GetComponentIndices());
        Assert.Single(entity.GetComponents());
        Assert.Equal("Entity_0(Health)", entity.ToString());
    }

    [Fact]
    public void DestroyRemovesEveryComponentRaisingEachRemoval()
    {
        var entity = NewContext().CreateEntity();
        entity.AddHealth(1);
        entity.AddFlag(Player);
        var removed = new List<int>();
        entity.OnComponentRemoved += (_, index, _) => removed.Add(index);

        entity.Destroy();

        // The events arrive in index order, 0 for Health and then 3 for Player.
        Assert.Equal([Health, Player], removed);
        Assert.False(entity.IsEnabled);
        Assert.Empty(entity.GetComponents());
    }

    /// <summary>
    /// Each action gets an entity that already holds Health 1, so adding Health again fails and
    /// Position is the absent one. The last text is the hint expected in the exception.
    /// </summary>
    public static TheoryData<string, Action<TestEntity>, string> Failures => new()
    {
        { "add twice", e => e.AddHealth(2), "You should check if an entity already has the component before adding it or use entity.ReplaceComponent()." },
        { "remove absent", e => e.RemoveComponent(Position), "You should check if an entity has the component before removing it." },
        { "get absent", e => e.GetComponent(Position), "You should check if an entity has the component before getting it." },
        { "add to destroyed", e => { e.Destroy(); e.AddHealth(2); }, "The entity has been destroyed; a destroyed entity cannot be changed." },
        { "replace on destroyed", e => { e.Destroy(); e.ReplaceHealth(2); }, "The entity has been destroyed; a destroyed entity cannot be changed." },
        { "remove from destroyed", e => { e.Destroy(); e.RemoveComponent(Health); }, "The entity has been destroyed; a destroyed entity cannot be changed." },
        { "destroy twice", e => { e.Destroy(); e.Destroy(); }, "The entity has been destroyed; a destroyed entity cannot be changed." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresThrowTheFrameworkExceptionWithAHint(string name, Action<TestEntity> act, string hint)
    {
        var entity = NewContext().CreateEntity();
        entity.AddHealth(1);

        var error = Assert.Throws<EcsException>(() => act(entity));

        // The case name is passed as the failure message, so a wrong hint shows which row it
        // belongs to.
        Assert.True(error.Hint == hint, name);
        Assert.EndsWith("\n" + hint, error.Message);
    }

    [Fact]
    public void AddTwiceNamesTheComponentAndTheEntity()
    {
        var entity = NewContext().CreateEntity();
        entity.AddHealth(1);

        var error = Assert.Throws<EcsException>(() => entity.AddHealth(2));

        // The reason describes the entity by creation index and current components, here 0 and
        // Health.
        Assert.Equal("Cannot add component 'Health' to Entity_0(Health)!", error.Reason);
        // The failed add leaves the first value in place, although a component with 2 was already
        // made for it.
        Assert.Equal(1, entity.HealthOf());
    }
}
