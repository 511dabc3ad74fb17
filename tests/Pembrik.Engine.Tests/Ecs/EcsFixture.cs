/*
 * Builds small contexts of five plain components for the entity tests. A test takes a context from
 * NewContext, creates entities in it and changes them through the extension methods, which get a
 * component from the entity, fill it and hand it back. The index constants tie the parts together:
 * they address the component slots, the entries of Names and the type list, so the three must keep
 * the same order.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Engine.Tests.Ecs;

public sealed class TestEntity : Entity
{
}

public sealed class HealthComponent : IComponent
{
    public int value;
}

public sealed class PositionComponent : IComponent
{
    public int x;
    public int y;
}

public sealed class KeyComponent : IComponent
{
    public object? value;
}

public sealed class PlayerComponent : IComponent
{
}

public sealed class IdComponent : IComponent
{
    public int value;
}

/// <summary>A small context with a fixed component table, as the generated model would build it.</summary>
public static class EcsFixture
{
    public const int Health = 0;
    public const int Position = 1;
    public const int Key = 2;
    public const int Player = 3;
    public const int Id = 4;

    public static readonly string[] Names = ["Health", "Position", "Key", "Player", "Id"];

    public static Context<TestEntity> NewContext(bool safe = true, int startCreationIndex = 0) =>
        new(
            Names.Length,
            startCreationIndex,
            new ContextInfo("Test", Names, [typeof(HealthComponent), typeof(PositionComponent), typeof(KeyComponent), typeof(PlayerComponent), typeof(IdComponent)]),
            safe ? static entity => new SafeAerc(entity) : static _ => new UnsafeAerc(),
            static () => new TestEntity());

    public static IAllOfMatcher<TestEntity> AllOf(params int[] indices)
    {
        // Names are set so that ToString prints "AllOf(Health)"; without them it prints index
        // numbers.
        var matcher = Matcher<TestEntity>.AllOf(indices);
        ((Matcher<TestEntity>)matcher).ComponentNames = Names;
        return matcher;
    }

    public static HealthComponent NewHealth(this TestEntity entity, int value)
    {
        // The instance may come from the pool with its old value, so the value must be written
        // before use.
        var component = entity.CreateComponent<HealthComponent>(Health);
        component.value = value;
        return component;
    }

    public static void AddHealth(this TestEntity entity, int value) => entity.AddComponent(Health, entity.NewHealth(value));

    public static void ReplaceHealth(this TestEntity entity, int value) => entity.ReplaceComponent(Health, entity.NewHealth(value));

    public static void ReplaceId(this TestEntity entity, int value)
    {
        var component = entity.CreateComponent<IdComponent>(Id);
        component.value = value;
        entity.ReplaceComponent(Id, component);
    }

    public static void ReplaceKey(this TestEntity entity, object? value)
    {
        var component = entity.CreateComponent<KeyComponent>(Key);
        component.value = value;
        entity.ReplaceComponent(Key, component);
    }

    /// <summary>
    /// The index is free but the instance is a new PlayerComponent whatever the slot, so reading it
    /// back by another type would fail the cast.
    /// </summary>
    public static void AddFlag(this TestEntity entity, int index) => entity.AddComponent(index, new PlayerComponent());

    public static int HealthOf(this TestEntity entity) => ((HealthComponent)entity.GetComponent(Health)).value;
}
