/*
 * Checks walking a group together with one component of its members, as pairs of entity and
 * component. The rows must stay in step with the group through replaces, removals and destruction,
 * since a stale row would hand out a pooled component. The tests change entities, walk the group
 * through Walk and compare the rows with what the entities hold. The last test limits which
 * components may be walked this way.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class GroupWalkTests
{
    /// <summary>
    /// Collects a whole walk, so the checks can compare order and count as well as instances.
    /// </summary>
    private static List<(TestEntity Entity, HealthComponent Component)> Rows(GroupWalk<TestEntity, HealthComponent> walk)
    {
        var rows = new List<(TestEntity, HealthComponent)>();
        foreach (var row in walk)
        {
            rows.Add(row);
        }
        return rows;
    }

    [Fact]
    public void RowsFollowEveryReplaceAddRemoveAndDestroyAsTheEntitiesDo()
    {
        var context = NewContext();
        var group = (Group<TestEntity>)context.GetGroup(AllOf(Health));
        var entities = Enumerable.Range(0, 6).Select(i =>
        {
            var e = context.CreateEntity();
            e.AddHealth(i);
            return e;
        }).ToList();

        void Check()
        {
            var rows = Rows(group.Walk<HealthComponent>(Health));
            // The sequences are compared in order, so the rows must also follow the order of
            // GetEntities.
            Assert.Equal(group.GetEntities(), rows.Select(r => r.Entity));
            // Each row holds the very instance the entity holds now, not a copy or a pooled leftover.
            Assert.All(rows, r => Assert.Same(r.Entity.GetComponent(Health), r.Component));
        }

        Check();
        entities[2].ReplaceHealth(20);
        // A replace changes the instance but not the membership, so the row must be rewritten in
        // place.
        entities[5].ReplaceHealth(50);
        Check();
        entities[1].RemoveComponent(Health);
        Check();
        entities[3].Destroy();
        entities[4].ReplaceHealth(40);
        Check();
        // A reused entity object takes a new row; the replace after it finds that row, not the old one.
        var reused = context.CreateEntity();
        reused.AddHealth(7);
        reused.ReplaceHealth(70);
        entities[0].ReplaceHealth(10);
        Check();
        // Six were made, one lost Health and one was destroyed, and the reused one joined: 6 - 1 -
        // 1 + 1 = 5.
        Assert.Equal(5, group.Count);
    }

    [Fact]
    public void AReplaceDuringTheWalkIsSeenByLaterRowsAndAMembershipChangeFailsLoudly()
    {
        var context = NewContext();
        var group = (Group<TestEntity>)context.GetGroup(AllOf(Health));
        for (var i = 0; i < 3; i++)
        {
            context.CreateEntity().AddHealth(i);
        }
        // Taken first because its order is the walk's order, so members[2] is the row still to
        // come while members[0] is visited.
        var members = group.GetEntities();

        var seen = new List<int>();
        foreach (var (entity, health) in group.Walk<HealthComponent>(Health))
        {
            seen.Add(health.value);
            if (entity == members[0])
            {
                members[2].ReplaceHealth(99);
            }
        }
        // The third value is 99 and not 2, so rows are read when reached and not copied at the
        // start.
        Assert.Equal([members[0].HealthOf(), members[1].HealthOf(), 99], seen);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in group.Walk<HealthComponent>(Health))
            {
                // The new member makes the next step throw, so this runs once.
                context.CreateEntity().AddHealth(5);
            }
        });
    }

    [Fact]
    public void OnlyAComponentEveryMemberHasCanBeWalkedBeside()
    {
        var context = NewContext();
        // A member may match through Key alone and have no Position, so a Position row could not
        // be filled for it.
        var group = (Group<TestEntity>)context.GetGroup(Matcher<TestEntity>.AllOf(Health).AnyOf(Position, Key));
        var error = Assert.Throws<EcsException>(() => group.Walk<PositionComponent>(Position));
        Assert.Contains("all-of", error.Message + error.Hint);
        // Health is in the all-of part, so this walk is allowed, and it is empty because the group
        // has no members.
        Assert.Empty(Rows(group.Walk<HealthComponent>(Health)));
    }
}
