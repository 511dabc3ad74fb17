/*
 * Checks the two kinds of entity index, which follow a group and find its members by a key read
 * from a component. Each test builds an index over the group of one component, changes entities
 * and looks keys up. The key function prefers the component passed to it and reads the entity only
 * when that is null. The retain counts show the index's own hold on an entity, next to the
 * context's.
 */
using Pembrik.Engine.Ecs;
using static Pembrik.Engine.Tests.Ecs.EcsFixture;

namespace Pembrik.Engine.Tests.Ecs;

public class EntityIndexTests
{
    /// <summary>
    /// The component is null for entities that were members before the index was made; otherwise it
    /// is the one that joined or left, which the entity may no longer hold.
    /// </summary>
    private static PrimaryEntityIndex<TestEntity, int> IdIndex(Context<TestEntity> context) =>
        new("Id", context.GetGroup(AllOf(Id)), static (e, c) => ((IdComponent)(c ?? e.GetComponent(Id))).value);

    private static PrimaryEntityIndex<TestEntity, object> KeyIndex(Context<TestEntity> context) =>
        new("Key", context.GetGroup(AllOf(Key)), static (e, c) => ((KeyComponent)(c ?? e.GetComponent(Key))).value!);

    [Fact]
    public void ReplacingTheKeyMovesTheEntityToTheNewKey()
    {
        var context = NewContext();
        var index = IdIndex(context);
        var entity = context.CreateEntity();
        entity.ReplaceId(1);

        entity.ReplaceId(2);

        Assert.Null(index.GetEntity(1));
        Assert.Same(entity, index.GetEntity(2));
        // One hold is the context's and one the index's. A third would mean that moving from key 1
        // to key 2 left a hold behind.
        Assert.Equal(2, entity.RetainCount);
    }

    [Fact]
    public void DestroyingDropsTheKeyAndLetsTheEntityGo()
    {
        var context = NewContext();
        var index = IdIndex(context);
        var entity = context.CreateEntity();
        entity.ReplaceId(7);

        entity.Destroy();

        Assert.Null(index.GetEntity(7));
        Assert.Equal(0, index.Count);
        // The context hands the same object out again only when nobody holds it, so this shows
        // that the index released it.
        Assert.Same(entity, context.CreateEntity());
    }

    [Fact]
    public void UnknownKeyGivesNone()
    {
        var context = NewContext();
        var index = IdIndex(context);
        context.CreateEntity().ReplaceId(1);

        Assert.Null(index.GetEntity(99));
    }

    [Fact]
    public void DuplicateKeyIsAnErrorAndKeepsTheFirstEntity()
    {
        var context = NewContext();
        var index = IdIndex(context);
        var first = context.CreateEntity();
        first.ReplaceId(1);
        var second = context.CreateEntity();

        // A primary index allows one entity for a key, so the second claim on 1 throws instead of
        // overwriting the first.
        var error = Assert.Throws<EcsException>(() => second.ReplaceId(1));

        Assert.Contains("'1'", error.Reason);
        Assert.Same(first, index.GetEntity(1));
    }

    [Fact]
    public void ReferenceKeysCompareByIdentity()
    {
        var context = NewContext();
        var index = KeyIndex(context);
        var a = new SameKey();
        var b = new SameKey();
        var entityA = context.CreateEntity();
        entityA.ReplaceKey(a);
        var entityB = context.CreateEntity();
        entityB.ReplaceKey(b);

        Assert.Same(entityA, index.GetEntity(a));
        Assert.Same(entityB, index.GetEntity(b));
        // A third key equal to both others finds nothing, so the lookup does not use Equals.
        Assert.Null(index.GetEntity(new SameKey()));
    }

    [Fact]
    public void NoKeyIsAnError()
    {
        var context = NewContext();
        // The result is not needed: the index listens to its group from construction on, and that
        // makes the replace below throw.
        KeyIndex(context);

        Assert.Throws<EcsException>(() => context.CreateEntity().ReplaceKey(null));
    }

    [Fact]
    public void MembersFromBeforeTheIndexAreRecordedByReadingTheEntity()
    {
        var context = NewContext();
        var entity = context.CreateEntity();
        entity.ReplaceId(5);
        // Starts as non-null so that the null check below proves the function ran and was given
        // null.
        IComponent? given = new HealthComponent();

        var index = new PrimaryEntityIndex<TestEntity, int>("Id", context.GetGroup(AllOf(Id)), (e, c) =>
        {
            given = c;
            return ((IdComponent)(c ?? e.GetComponent(Id))).value;
        });

        Assert.Null(given);
        Assert.Same(entity, index.GetEntity(5));

        // Deactivating empties the index and gives up its holds, leaving the context's.
        index.Deactivate();
        Assert.Null(index.GetEntity(5));
        Assert.Equal(1, entity.RetainCount);
    }

    [Fact]
    public void KeyIsTakenFromTheInstanceThatLeftNotFromTheEntity()
    {
        var context = NewContext();
        var index = IdIndex(context);
        var entity = context.CreateEntity();
        entity.ReplaceId(1);
        var before = entity.GetComponent(Id);

        entity.RemoveComponent(Id);

        Assert.Null(index.GetEntity(1));
        // The removed instance is already in the pool, still carrying key 1, and Peek leaves it
        // there.
        Assert.Same(before, context.ComponentPools[Id].Peek());
    }

    [Fact]
    public void NonUniqueIndexKeepsEveryEntityOfAKey()
    {
        var context = NewContext();
        var index = new EntityIndex<TestEntity, int>("Health", context.GetGroup(AllOf(Health)), static (e, c) => ((HealthComponent)(c ?? e.GetComponent(Health))).value);
        var a = context.CreateEntity();
        a.AddHealth(3);
        var b = context.CreateEntity();
        b.AddHealth(3);

        Assert.Equal(new HashSet<TestEntity> { a, b }, index.GetEntities(3));

        // Only b moves from key 3 to key 4; a key without entities gives an empty set, not null.
        b.ReplaceHealth(4);

        Assert.Equal([a], index.GetEntities(3));
        Assert.Equal([b], index.GetEntities(4));
        Assert.Empty(index.GetEntities(5));
    }

    // Equal to every other instance, so only identity tells two keys apart.
    private sealed class SameKey
    {
        public override bool Equals(object? obj) => obj is SameKey;

        /// <summary>
        /// Equal objects need equal hashes, and a constant leaves a hash table using them with
        /// nothing but Equals to tell keys apart.
        /// </summary>
        public override int GetHashCode() => 1;
    }
}
