/*
 * Checks that groups hold just the entities their matcher accepts, and that their events,
 * enumeration and copies agree with that. The tests get a group from a context, change entities
 * and then read the group's membership, its event log or its count. Membership is tested through
 * matchers written as text, which Parse turns into real ones. Other tests fix the order of events,
 * the failure of a walk over a changing group, and the rule that groups are updated before
 * handlers run.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class GroupTests
{
    /// <summary>
    /// The text is used twice: Parse builds the matcher from it, and the matcher's own ToString
    /// must give it back.
    /// </summary>
    public static TheoryData<string, int[], bool> Membership => new()
    {
        // matcher, components the entity has, member?
        { "AllOf(Health, Position)", [Health, Position], true },
        { "AllOf(Health, Position)", [Health], false },
        { "AnyOf(Health, Position)", [Position], true },
        { "AnyOf(Health, Position)", [Key], false },
        { "AllOf(Health).NoneOf(Player)", [Health], true },
        { "AllOf(Health).NoneOf(Player)", [Health, Player], false },
        { "AllOf(Health).AnyOf(Key, Player).NoneOf(Id)", [Health, Player], true },
        { "AllOf(Health).AnyOf(Key, Player).NoneOf(Id)", [Health], false },
        { "AllOf(Health).AnyOf(Key, Player).NoneOf(Id)", [Health, Key, Id], false },
    };

    /// <summary>
    /// The entity reaches the early group through its changes one by one, and the group in the
    /// fresh context by being there already when the group is made.
    /// </summary>
    [Theory]
    [MemberData(nameof(Membership))]
    public void GroupsFollowAllOfAnyOfAndNoneOf(string description, int[] components, bool member)
    {
        var context = NewContext();

        // One group made before the changes, one after, to cover both ways of being filled.
        var early = context.GetGroup(Parse(description));
        var entity = context.CreateEntity();
        foreach (var index in components)
        {
            entity.AddComponent(index, NewComponent(index));
        }

        var late = context.GetGroup(Parse(description));
        // A second context is needed because the first returns the existing group for an equal
        // matcher, as the Same check below shows, and so would not fill a new one.
        var fresh = NewContext();
        var lateOnly = fresh.CreateEntity();
        foreach (var index in components)
        {
            lateOnly.AddComponent(index, NewComponent(index));
        }

        Assert.Same(early, late);
        Assert.Equal(description, early.Matcher.ToString());
        Assert.Equal(member, early.ContainsEntity(entity));
        Assert.Equal(member, fresh.GetGroup(Parse(description)).ContainsEntity(lateOnly));

        // Components leave one at a time, so the entity passes through partial sets; once it has
        // none, no group here may still count it.
        foreach (var index in components)
        {
            entity.RemoveComponent(index);
        }

        Assert.Equal(0, early.Count);
    }

    [Fact]
    public void NoneOfGroupDoesNotTakeInAnEntityWhileItIsDestroyed()
    {
        // Position is removed before Health during destruction; for a moment the entity would match.
        var context = NewContext();
        // The matcher accepts Position without Health, which is the state an entity is in if
        // Health goes first. Counting added events catches a brief entry that the final count of 0
        // would hide.
        var group = context.GetGroup(AllOf(Position).NoneOf(Health));
        var added = 0;
        group.OnEntityAdded += (_, _, _, _) => added++;
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        entity.AddComponent(Position, new PositionComponent());

        entity.Destroy();

        Assert.Equal(0, added);
        Assert.Equal(0, group.Count);
    }

    [Fact]
    public void ReplaceOfAMemberIsToldAsRemovedWithOldThenAddedWithNewThenUpdated()
    {
        var context = NewContext();
        var group = context.GetGroup(AllOf(Health));
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        // The handlers are attached after the first add, so the log holds only what the replace
        // raises.
        var events = new List<string>();
        group.OnEntityRemoved += (g, e, i, c) => events.Add("removed " + ((HealthComponent)c).value);
        group.OnEntityAdded += (g, e, i, c) => events.Add("added " + ((HealthComponent)c).value);
        group.OnEntityUpdated += (g, e, i, o, n) => events.Add("updated " + ((HealthComponent)o).value + "->" + ((HealthComponent)n).value);

        entity.ReplaceHealth(2);

        // Listeners for removed get the old component and those for added the new one, while
        // updated carries both. The entity stays a member throughout, so a handler must not take
        // this removed event as a departure.
        Assert.Equal(["removed 1", "added 2", "updated 1->2"], events);
        Assert.True(group.ContainsEntity(entity));
    }

    /// <summary>
    /// The group needs Health and Position without Player. Only the row with Position alone
    /// qualifies: the others lack Position, have Player, or join with Position and leave again with
    /// Player.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { Player }, false)]
    [InlineData(new[] { Position }, true)]
    [InlineData(new[] { Position, Player }, false)]
    public void ReplaceIsToldOnlyByTheGroupsTheEntityIsIn(int[] others, bool member)
    {
        var context = NewContext();
        var group = context.GetGroup(AllOf(Health, Position).NoneOf(Player));
        var entity = context.CreateEntity();
        entity.AddHealth(1);
        foreach (var index in others)
        {
            entity.AddComponent(index, index == Player ? new PlayerComponent() : new PositionComponent());
        }
        // The handlers come after the setup, so joining and leaving there are not counted.
        var told = 0;
        group.OnEntityRemoved += (_, _, _, _) => told++;
        group.OnEntityAdded += (_, _, _, _) => told++;
        group.OnEntityUpdated += (_, _, _, _, _) => told++;

        entity.ReplaceHealth(2);
        // Replacing with the very same instance is announced like any other replace.
        entity.ReplaceComponent(Health, entity.GetComponent(Health));

        // Two replaces with three events each make 6 for a member; outside the group nothing is
        // told.
        Assert.Equal(member ? 6 : 0, told);
        Assert.Equal(member, group.ContainsEntity(entity));
    }

    /// <summary>
    /// In the last case the change comes when no member is left to visit, and the walk must still
    /// throw on the step that would end it.
    /// </summary>
    [Theory]
    [InlineData("join")]
    [InlineData("leave")]
    [InlineData("leave at the last member")]
    public void WalkFailsWhenTheGroupChangesUnderItButItsCopyDoesNot(string change)
    {
        var context = NewContext();
        var group = context.GetGroup(AllOf(Health));
        var members = new List<TestEntity>();
        for (var i = 0; i < 3; i++)
        {
            members.Add(context.CreateEntity());
            members[i].AddHealth(i);
        }
        // Join adds another member and both leave cases remove the one being visited.
        void Change(TestEntity seen)
        {
            if (change == "join")
            {
                context.CreateEntity().AddHealth(9);
            }
            else
            {
                seen.RemoveComponent(Health);
            }
        }

        var walked = 0;
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var entity in group)
            {
                // Changes once, at the third member or the first, so a walk that failed to throw
                // would run to its end and fail the test.
                if (++walked == (change == "leave at the last member" ? 3 : 1))
                {
                    Change(entity);
                }
            }
        });

        // The array stays as it was while the group changes, so the loop visits the members from
        // before it.
        var copy = group.GetEntities();
        foreach (var entity in copy)
        {
            Change(entity);
        }
        // For a join the walk leaves 3 + 1 = 4 members, and one more for each of those 4 gives 8.
        // For a leave it keeps 2, and the copy's loop removes both.
        Assert.Equal(change == "join" ? 8 : 0, group.Count);
        Assert.Equal(group.Count, group.Count());
    }

    [Fact]
    public void EveryGroupIsUpToDateBeforeAnyHandlerRuns()
    {
        var context = NewContext();
        var first = context.GetGroup(AllOf(Health));
        var second = context.GetGroup(AllOf(Health).NoneOf(Player));
        var seen = new List<bool>();

        // The first group's handlers run before the second group would be told, so they show whether it was updated.
        first.OnEntityAdded += (_, e, _, _) => seen.Add(second.ContainsEntity(e));
        first.OnEntityRemoved += (_, e, _, _) => seen.Add(second.ContainsEntity(e));

        var entity = context.CreateEntity();
        entity.AddHealth(1);
        entity.RemoveComponent(Health);

        // The second group already has the entity when the first tells of the add, and has already
        // dropped it when the first tells of the removal.
        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// No member gives null and one gives the entity, but two throw, with the group and the count
    /// in the reason. The error leaves the group usable: once one of the two is destroyed, the
    /// other is returned.
    /// </summary>
    [Fact]
    public void SingleEntityIsNoneOneOrAnError()
    {
        var context = NewContext();
        var group = context.GetGroup(AllOf(Player));
        Assert.Null(group.GetSingleEntity());

        var first = context.CreateEntity();
        first.AddFlag(Player);
        Assert.Same(first, group.GetSingleEntity());

        var second = context.CreateEntity();
        second.AddFlag(Player);
        var error = Assert.Throws<EcsException>(() => group.GetSingleEntity());
        Assert.Contains("Group(AllOf(Player))", error.Reason);
        Assert.Contains("2 entities", error.Reason);

        first.Destroy();
        Assert.Same(second, group.GetSingleEntity());
    }

    [Fact]
    public void EntitiesAreCopiedIntoACallersListAfterClearingIt()
    {
        var context = NewContext();
        var group = context.GetGroup(AllOf(Health));
        var a = context.CreateEntity();
        a.AddHealth(1);
        var b = context.CreateEntity();
        b.AddHealth(2);
        // Starts with an entity that has no Health, which would remain if the list were not
        // cleared first.
        var buffer = new List<TestEntity> { context.CreateEntity() };

        var result = group.GetEntities(buffer);

        Assert.Same(buffer, result);
        Assert.Equal(new HashSet<TestEntity> { a, b }, buffer.ToHashSet());
        Assert.Equal(2, group.GetEntities().Length);
        // The array is shared between calls while membership stays the same, so callers must not
        // write to it.
        Assert.Same(group.GetEntities(), group.GetEntities());
        var counted = 0;
        foreach (var _ in group)
        {
            counted++;
        }

        Assert.Equal(2, counted);
    }

    /// <summary>
    /// The texts must match those in Membership exactly; an unknown one throws instead of testing
    /// the wrong matcher.
    /// </summary>
    private static IMatcher<TestEntity> Parse(string description) => description switch
    {
        "AllOf(Health, Position)" => AllOf(Health, Position),
        "AnyOf(Health, Position)" => Named(Matcher<TestEntity>.AnyOf(Health, Position)),
        "AllOf(Health).NoneOf(Player)" => AllOf(Health).NoneOf(Player),
        "AllOf(Health).AnyOf(Key, Player).NoneOf(Id)" => AllOf(Health).AnyOf(Key, Player).NoneOf(Id),
        _ => throw new ArgumentException(description),
    };

    /// <summary>
    /// The fixture sets names only on matchers it starts with AllOf, so one starting with AnyOf
    /// needs them here for its ToString to match.
    /// </summary>
    private static IMatcher<TestEntity> Named(IMatcher<TestEntity> matcher)
    {
        ((Matcher<TestEntity>)matcher).ComponentNames = Names;
        return matcher;
    }

    /// <summary>
    /// Gives a slot its proper type; Player falls to the last case.
    /// </summary>
    private static IComponent NewComponent(int index) => index switch
    {
        Health => new HealthComponent(),
        Position => new PositionComponent(),
        Key => new KeyComponent { value = new object() },
        Id => new IdComponent(),
        _ => new PlayerComponent(),
    };
}
