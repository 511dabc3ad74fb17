/*
 * Checks which entity changes a collector picks up from its groups, and how long it holds on to
 * them. A collector only sees changes made after it is created, so the order of setup matters in
 * each test. While collected, an entity carries an extra retain, which keeps a destroyed one from
 * being reused until the collector is cleared or deactivated.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class CollectorTests
{
    /// <summary>
    /// Replacing a component counts as both a removal and an addition, so it is collected for each
    /// group event; destroying counts as a removal.
    /// </summary>
    public static TheoryData<GroupEvent, string, bool> Cases => new()
    {
        // group event, what happens to an entity that has Health when the collector starts, collected?
        { GroupEvent.Added, "add", true },
        { GroupEvent.Added, "replace", true },
        { GroupEvent.Added, "remove", false },
        { GroupEvent.Added, "destroy", false },
        { GroupEvent.Added, "other", false },
        { GroupEvent.Removed, "add", false },
        { GroupEvent.Removed, "replace", true },
        { GroupEvent.Removed, "remove", true },
        { GroupEvent.Removed, "destroy", true },
        { GroupEvent.AddedOrRemoved, "add", true },
        { GroupEvent.AddedOrRemoved, "replace", true },
        { GroupEvent.AddedOrRemoved, "remove", true },
        { GroupEvent.AddedOrRemoved, "destroy", true },
        { GroupEvent.AddedOrRemoved, "other", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CollectsOnItsGroupEvent(GroupEvent groupEvent, string change, bool collected)
    {
        var context = NewContext();
        var entity = context.CreateEntity();
        // Health is added before the collector exists, so this addition is not itself collected.
        if (change != "add")
        {
            entity.AddHealth(1);
        }

        var collector = context.CreateCollector(new TriggerOnEvent<TestEntity>(AllOf(Health), groupEvent));
        switch (change)
        {
            case "add": entity.AddHealth(1); break;
            case "replace": entity.ReplaceHealth(2); break;
            case "remove": entity.RemoveComponent(Health); break;
            case "destroy": entity.Destroy(); break;
            // Player is not part of the watched group, so Health membership stays untouched.
            default: entity.AddFlag(Player); break;
        }

        Assert.Equal(collected, collector.CollectedEntities.Contains(entity));
    }

    [Fact]
    public void CollectsEachEntityOnceAndRetainsItUntilCleared()
    {
        var context = NewContext();
        var collector = context.CreateCollector(AllOf(Health));
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        entity.ReplaceHealth(2);
        entity.ReplaceHealth(3);

        Assert.Equal(1, collector.Count);
        // One hold belongs to the context and one to the collector; three changes still add only
        // one.
        Assert.Equal(2, entity.RetainCount);

        collector.ClearCollectedEntities();

        Assert.Equal(0, collector.Count);
        Assert.Equal(1, entity.RetainCount);
    }

    [Fact]
    public void DestroyedEntityHeldByACollectorIsNotReusedBeforeTheCollectorIsCleared()
    {
        var context = NewContext();
        var collector = context.CreateCollector(AllOf(Health).Removed());
        var entity = context.CreateEntity();
        entity.AddHealth(1);

        entity.Destroy();

        Assert.Contains(entity, collector.CollectedEntities);
        // The entity stays collected although its components are already gone, so code reading
        // collected entities must check before using them.
        Assert.False(entity.HasComponent(Health));
        // The collector's hold forces the context to hand out a different object.
        Assert.NotSame(entity, context.CreateEntity());

        collector.ClearCollectedEntities();

        // Clearing drops the last hold, which makes the same object available again.
        Assert.Same(entity, context.CreateEntity());
    }

    [Fact]
    public void DeactivatedCollectorStopsCollectingAndLetsGo()
    {
        var context = NewContext();
        var collector = context.CreateCollector(AllOf(Health));
        var entity = context.CreateEntity();
        entity.AddHealth(1);

        collector.Deactivate();
        entity.ReplaceHealth(2);
        // The entity was collected before Deactivate, so zero shows that deactivating also empties
        // the collector and releases what it held.
        Assert.Equal(0, collector.Count);
        Assert.Equal(1, entity.RetainCount);

        // Activating twice must not collect twice or retain twice.
        collector.Activate();
        collector.Activate();
        entity.ReplaceHealth(3);
        Assert.Equal(1, collector.Count);
        // A second subscription would show up here as a third hold or as an error from the safe
        // counter.
        Assert.Equal(2, entity.RetainCount);
    }

    [Fact]
    public void CollectorOverSeveralGroupsTakesEachGroupsOwnEvent()
    {
        var context = NewContext();
        // Each trigger pairs one group with its own event: additions for Health, removals for
        // Position.
        var collector = context.CreateCollector(AllOf(Health).Added(), AllOf(Position).Removed());
        var healed = context.CreateEntity();
        var moved = context.CreateEntity();
        moved.AddComponent(Position, new PositionComponent());

        healed.AddHealth(1);
        moved.RemoveComponent(Position);
        var other = context.CreateEntity();
        // Adding Position is the wrong event for its group, so this entity must not be collected.
        other.AddComponent(Position, new PositionComponent());

        Assert.Equal([healed, moved], collector.CollectedEntities);
        // One group with no events is refused, since the two lists are matched by position.
        Assert.Throws<EcsException>(() => new Collector<TestEntity>([context.GetGroup(AllOf(Health))], []));
    }
}
