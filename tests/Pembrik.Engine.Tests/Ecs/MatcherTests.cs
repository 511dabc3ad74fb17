/*
 * Checks that matchers behave as fixed values: equal by their index sets, unchanged when extended,
 * and printable. The tests build matchers from indices or from other matchers and compare their
 * index lists, hash codes and text. Equality matters because a context finds its groups by
 * matcher.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class MatcherTests
{
    [Fact]
    public void EqualIndexSetsGiveEqualMatchersWhateverTheOrder()
    {
        // Order and the repeated Health drop out, leaving the sorted indices 0 and 1.
        var a = Matcher<TestEntity>.AllOf(Position, Health, Health);
        var b = Matcher<TestEntity>.AllOf(Health, Position);

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // The same indices under another rule, or with a none-of part added, make a different
        // matcher.
        Assert.NotEqual<IMatcher<TestEntity>>(a, Matcher<TestEntity>.AnyOf(Health, Position));
        Assert.NotEqual<IMatcher<TestEntity>>(a, a.NoneOf(Player));
        Assert.Equal([Health, Position], a.Indices);
    }

    [Fact]
    public void ExtendingAMatcherLeavesTheOriginalAlone()
    {
        // The original may already key a group; changing it would corrupt the context's table.
        var allOf = Matcher<TestEntity>.AllOf(Health);
        var extended = allOf.AnyOf(Key, Player).NoneOf(Id);

        Assert.Equal([Health], allOf.Indices);
        Assert.Empty(allOf.NoneOfIndices);
        // Indices joins the three parts in ascending order: 0, 2, 3, 4.
        Assert.Equal([Health, Key, Player, Id], extended.Indices);
        Assert.Equal([Key, Player], extended.AnyOfIndices);
        Assert.Equal([Id], extended.NoneOfIndices);
    }

    [Fact]
    public void MatchersOfSingleComponentsCombineAndKeepTheirNames()
    {
        var health = AllOf(Health);
        var position = AllOf(Position);

        var both = Matcher<TestEntity>.AllOf(health, position);
        var either = Matcher<TestEntity>.AnyOf(health, position);

        Assert.Equal(Matcher<TestEntity>.AllOf(Health, Position), both);
        Assert.Equal("AllOf(Health, Position)", both.ToString());
        Assert.Equal("AnyOf(Health, Position)", either.ToString());
        // Built from bare indices, the matcher has no names and prints numbers.
        Assert.Equal("AllOf(0, 1)", Matcher<TestEntity>.AllOf(Health, Position).ToString());
        // Only matchers of a single index can be combined, and this one already has two.
        Assert.Throws<EcsException>(() => Matcher<TestEntity>.AllOf(both, health));
    }
}
