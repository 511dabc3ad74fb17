/*
 * Exercises the two reference counters behind entity lifetime. SafeAerc remembers its owners and
 * refuses a second hold or a release by a non-owner, while UnsafeAerc keeps only a number. The
 * last test goes through an entity made by a context, which starts with one hold already on it.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class AercTests
{
    [Fact]
    public void SafeCounterTracksOwners()
    {
        var aerc = new SafeAerc(new TestEntity());
        var a = new object();
        var b = new object();

        aerc.Retain(a);
        aerc.Retain(b);
        Assert.Equal(2, aerc.RetainCount);
        Assert.Equal(2, aerc.Owners.Count);

        aerc.Release(a);
        Assert.Equal([b], aerc.Owners);
    }

    public static TheoryData<string, Action<IAerc, object>, int> Misuses => new()
    {
        // misuse, count left after the failing call
        { "retain twice", (aerc, owner) => { aerc.Retain(owner); aerc.Retain(owner); }, 1 },
        { "release by a stranger", (aerc, owner) => { aerc.Retain(owner); aerc.Release(new object()); }, 1 },
        { "release twice", (aerc, owner) => { aerc.Retain(owner); aerc.Release(owner); aerc.Release(owner); }, 0 },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void SafeCounterRejectsMisuse(string name, Action<IAerc, object> misuse, int countLeft)
    {
        var aerc = new SafeAerc(new TestEntity());

        // Both calls in a misuse get the same string reference, so they count as one owner.
        var error = Assert.Throws<EcsException>(() => misuse(aerc, "owner"));

        Assert.False(string.IsNullOrEmpty(error.Hint), name);
        // The failing call must leave the count as it was before it.
        Assert.Equal(countLeft, aerc.RetainCount);
    }

    [Fact]
    public void SafeCounterComparesOwnersByIdentity()
    {
        // Two equal owners are still two owners: equality must not let one release the other's hold.
        var aerc = new SafeAerc(new TestEntity());
        // Records compare by value, so the two Owner(1) objects are equal yet separate, and only a
        // comparison by reference tells them apart.
        aerc.Retain(new Owner(1));

        Assert.Throws<EcsException>(() => aerc.Release(new Owner(1)));
        aerc.Retain(new Owner(1));
        Assert.Equal(2, aerc.RetainCount);
    }

    [Fact]
    public void UnsafeCounterCountsAndRefusesToGoBelowZero()
    {
        var aerc = new UnsafeAerc();
        var owner = new object();
        aerc.Retain(owner);
        // A repeated owner is accepted here, unlike in SafeAerc.
        aerc.Retain(owner);
        aerc.Release(owner);
        aerc.Release(owner);

        Assert.Equal(0, aerc.RetainCount);
        Assert.Throws<EcsException>(() => aerc.Release(owner));
    }

    [Fact]
    public void EntityRetainedTwiceByOneOwnerThrowsThroughTheEntity()
    {
        var entity = NewContext().CreateEntity();
        var owner = new object();
        entity.Retain(owner);

        Assert.Throws<EcsException>(() => entity.Retain(owner));
        // One hold from creation plus the owner's; the refused one adds nothing.
        Assert.Equal(2, entity.RetainCount);
    }

    private sealed record Owner(int Value);
}
